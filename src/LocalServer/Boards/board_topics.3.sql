-- The residents answer the threads of the last days, which are found by their time.
CREATE INDEX board_topics_by_time ON board_topics (created_at);
