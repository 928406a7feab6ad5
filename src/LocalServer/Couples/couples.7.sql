-- What a visit to the couple farm paid of the spouse's work and has yet to show there: the window of the takings and
-- the shows of the levels that they raised, each told at every visit until the farm says that it shows it.
CREATE TABLE spouse_harvest_shows (
  player_id           INTEGER PRIMARY KEY,
  money               INTEGER NOT NULL,
  exp                 INTEGER NOT NULL,
  level_before        INTEGER NOT NULL,
  couple_level_before INTEGER NOT NULL
);
