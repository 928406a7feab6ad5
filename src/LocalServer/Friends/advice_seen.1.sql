CREATE TABLE advice_seen (
  player_id INTEGER NOT NULL,
  friend_id INTEGER NOT NULL,
  PRIMARY KEY (player_id, friend_id)
);
