CREATE TABLE board_rewards (
  player_id INTEGER PRIMARY KEY,
  day       INTEGER NOT NULL,
  posts     INTEGER NOT NULL
);
