-- The couple's level before the spouse's work raised it, so that the next visit can celebrate the rise; 0 for none.
ALTER TABLE spouse_savings ADD COLUMN couple_level_before INTEGER NOT NULL DEFAULT 0;
