ALTER TABLE accounts ADD COLUMN is_taken_over INTEGER NOT NULL DEFAULT 0;

CREATE TABLE transfer_codes (
  player_id  INTEGER PRIMARY KEY,
  code       TEXT NOT NULL,
  expires_at INTEGER NOT NULL
);

CREATE TABLE notification_choices (
  player_id INTEGER PRIMARY KEY,
  kinds_off TEXT NOT NULL
);
