-- Who put each animal up, so that a divorce gives it back to them. Those put up before count as their pen owner's.
ALTER TABLE animals ADD COLUMN owner_id INTEGER;
