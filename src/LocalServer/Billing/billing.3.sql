-- When each player was last shown the packs, whose diamonds a purchase then brings at the least.
CREATE TABLE store_listings (
  player_id INTEGER PRIMARY KEY,
  listed_at INTEGER NOT NULL
);
