-- A change of what stands on a farm's cells writes the farm's row.
ALTER TABLE farms ADD COLUMN rearrangements INTEGER NOT NULL DEFAULT 0;
