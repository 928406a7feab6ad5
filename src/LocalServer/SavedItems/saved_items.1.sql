CREATE TABLE saved_items (
  id        INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL,
  kind      INTEGER NOT NULL,
  item_id   INTEGER NOT NULL,
  count     INTEGER NOT NULL CHECK (count > 0),
  text      TEXT NOT NULL,
  saved_at  INTEGER NOT NULL,
  received  INTEGER NOT NULL
);

CREATE INDEX saved_items_waiting ON saved_items (player_id, received);
