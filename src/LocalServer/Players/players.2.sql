-- The residents are looked up by every ranking and many moves: a few dozen among all the players.
CREATE INDEX players_residents ON players (id) WHERE is_resident = 1;
