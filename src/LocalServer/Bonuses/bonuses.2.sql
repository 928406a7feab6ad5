-- The windows of the day's bonuses that the player has not seen yet, which each arrival of that day tells again.
CREATE TABLE bonus_windows (
  player_id      INTEGER PRIMARY KEY,
  day            INTEGER NOT NULL,
  login_bonuses  INTEGER NOT NULL,
  pack_name      TEXT NOT NULL,
  pack_gold      INTEGER NOT NULL,
  pack_days      INTEGER NOT NULL,
  pack_delivered INTEGER NOT NULL
);
