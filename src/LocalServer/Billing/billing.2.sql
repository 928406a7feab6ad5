ALTER TABLE orders ADD COLUMN price INTEGER NOT NULL DEFAULT 0;
ALTER TABLE orders ADD COLUMN bought_at INTEGER NOT NULL DEFAULT 0;
CREATE INDEX orders_by_player ON orders (player_id, bought_at);
