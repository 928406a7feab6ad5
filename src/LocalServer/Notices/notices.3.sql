-- A notice is counted as read only once the device has taken in the answer of the call that handed it out.
ALTER TABLE notice_handouts ADD COLUMN call_key TEXT NOT NULL DEFAULT '';
