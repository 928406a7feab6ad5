CREATE TABLE friendships (
  lower_id  INTEGER NOT NULL,
  higher_id INTEGER NOT NULL,
  points    INTEGER NOT NULL,
  since     INTEGER NOT NULL,
  PRIMARY KEY (lower_id, higher_id),
  CHECK (lower_id < higher_id)
);
