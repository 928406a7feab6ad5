ALTER TABLE rankings ADD COLUMN kept_until INTEGER;
