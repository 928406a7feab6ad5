CREATE TABLE transfer_attempts (
  player_id      INTEGER PRIMARY KEY,
  failures       INTEGER NOT NULL,
  last_failed_at INTEGER NOT NULL
);
