CREATE TABLE spendings (
  id         INTEGER PRIMARY KEY,
  player_id  INTEGER NOT NULL,
  purpose    INTEGER NOT NULL,
  product_id INTEGER NOT NULL,
  amount     INTEGER NOT NULL,
  paid_at    INTEGER NOT NULL
);
CREATE INDEX spendings_by_player ON spendings (player_id);
