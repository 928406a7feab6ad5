CREATE TABLE orders (
  id        TEXT PRIMARY KEY,
  player_id INTEGER NOT NULL,
  pack_id   INTEGER NOT NULL
);
