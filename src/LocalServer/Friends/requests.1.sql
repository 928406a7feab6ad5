CREATE TABLE friend_requests (
  from_id INTEGER NOT NULL,
  to_id   INTEGER NOT NULL,
  sent_at INTEGER NOT NULL,
  PRIMARY KEY (from_id, to_id),
  CHECK (from_id <> to_id)
);
CREATE INDEX friend_requests_to ON friend_requests (to_id);
