CREATE TABLE accounts (
  uuid_hash    TEXT PRIMARY KEY,
  session_hash TEXT UNIQUE,
  player_id    INTEGER UNIQUE
);
