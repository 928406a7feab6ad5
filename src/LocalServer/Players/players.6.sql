-- A newcomer's name must not show as another's does, with letters that print nothing or another width: the names are
-- kept as a reader sees them (TypedText.AsShown) beside them, and looked up there.
ALTER TABLE players ADD COLUMN shown_name TEXT NOT NULL DEFAULT '';
UPDATE players SET shown_name = shown(name);
CREATE INDEX players_by_shown_name ON players (shown_name);
