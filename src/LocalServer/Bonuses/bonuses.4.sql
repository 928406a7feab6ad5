-- The picture of a daily pack, which the window of each day's delivery shows.
ALTER TABLE daily_packs ADD COLUMN image_path TEXT NOT NULL DEFAULT '';
ALTER TABLE daily_packs ADD COLUMN image_version INTEGER NOT NULL DEFAULT 0;
ALTER TABLE bonus_windows ADD COLUMN pack_image_path TEXT NOT NULL DEFAULT '';
ALTER TABLE bonus_windows ADD COLUMN pack_image_version INTEGER NOT NULL DEFAULT 0;
-- The store has sold one daily pack, whose picture the packs already running take.
UPDATE daily_packs SET image_path = 'billing/dailypack_s.png', image_version = 1;
