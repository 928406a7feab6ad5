CREATE TABLE suggestions (
  player_id INTEGER NOT NULL,
  user_id   INTEGER NOT NULL,
  at        INTEGER NOT NULL,
  told      INTEGER NOT NULL,
  PRIMARY KEY (player_id, user_id)
);
