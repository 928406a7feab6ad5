-- A search by words reads the names and comments folded as a reader compares them, from an index of them alone.
ALTER TABLE players ADD COLUMN folded_name TEXT NOT NULL DEFAULT '';
ALTER TABLE players ADD COLUMN folded_comment TEXT NOT NULL DEFAULT '';
UPDATE players SET folded_name = fold(name), folded_comment = fold(comment);
CREATE INDEX players_by_words ON players (folded_name, folded_comment);
