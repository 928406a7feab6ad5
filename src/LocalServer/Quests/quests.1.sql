CREATE TABLE quest_runs (
  player_id   INTEGER NOT NULL,
  quest_id    INTEGER NOT NULL,
  day         INTEGER NOT NULL,
  progress    TEXT NOT NULL,
  finished_at INTEGER,
  PRIMARY KEY (player_id, quest_id, day)
);
