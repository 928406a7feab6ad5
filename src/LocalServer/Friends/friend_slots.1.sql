CREATE TABLE friend_slots (
  player_id INTEGER NOT NULL PRIMARY KEY,
  grade     INTEGER NOT NULL
);
