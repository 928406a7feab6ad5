-- The picture of a daily pack, which the window of each day's delivery shows. A pack bought before has none, and its
-- window shows diamonds.
ALTER TABLE daily_packs ADD COLUMN image_path TEXT NOT NULL DEFAULT '';
ALTER TABLE daily_packs ADD COLUMN image_version INTEGER NOT NULL DEFAULT 0;
ALTER TABLE bonus_windows ADD COLUMN pack_image_path TEXT NOT NULL DEFAULT '';
ALTER TABLE bonus_windows ADD COLUMN pack_image_version INTEGER NOT NULL DEFAULT 0;
