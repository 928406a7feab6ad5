-- The residents answer the latest word in their threads, which is found by its time.
CREATE INDEX board_replies_by_time ON board_replies (created_at);
