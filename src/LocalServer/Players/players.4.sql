-- A newcomer's name must be free, and a contest's entrants are sought by name: both look it up, never the village.
CREATE INDEX players_by_name ON players (name);
