CREATE TABLE gacha_prizes (
  id        INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL,
  gacha_id  INTEGER NOT NULL,
  draw      INTEGER NOT NULL,
  kind      INTEGER NOT NULL,
  item_id   INTEGER NOT NULL,
  count     INTEGER NOT NULL CHECK (count > 0),
  rarity    INTEGER NOT NULL,
  drawn_at  INTEGER NOT NULL,
  committed INTEGER NOT NULL
);

CREATE INDEX gacha_prizes_pending ON gacha_prizes (player_id, committed);
CREATE INDEX gacha_prizes_recent ON gacha_prizes (drawn_at);
