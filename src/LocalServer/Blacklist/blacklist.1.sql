CREATE TABLE blacklist (
  owner_id  INTEGER NOT NULL,
  user_id   INTEGER NOT NULL,
  listed_at INTEGER NOT NULL,
  PRIMARY KEY (owner_id, user_id)
);
