CREATE TABLE avatar_uses (
  player_id INTEGER NOT NULL,
  item_id   INTEGER NOT NULL,
  used_at   INTEGER NOT NULL,
  PRIMARY KEY (player_id, item_id)
);
