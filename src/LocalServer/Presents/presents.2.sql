-- A gift box and its log show the latest presents first, and a box may hold thousands.
DROP INDEX presents_waiting;
CREATE INDEX presents_waiting ON presents (recipient_id, received, sent_at);
CREATE INDEX presents_received ON presents (recipient_id, sent_at);
