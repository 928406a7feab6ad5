CREATE TABLE avatar_goods (
  giver_id  INTEGER NOT NULL,
  target_id INTEGER NOT NULL,
  day       INTEGER NOT NULL,
  at        INTEGER NOT NULL,
  PRIMARY KEY (giver_id, target_id, day)
);
