CREATE TABLE possessions (
  player_id  INTEGER NOT NULL,
  kind       INTEGER NOT NULL,
  item_id    INTEGER NOT NULL,
  count      INTEGER NOT NULL CHECK (count >= 0),
  locked     INTEGER NOT NULL,
  updated_at INTEGER NOT NULL,
  PRIMARY KEY (player_id, kind, item_id)
);
