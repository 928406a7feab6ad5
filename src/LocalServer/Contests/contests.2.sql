-- Avatar contests take the ids of their rankings, so the farm and room contests move out of their way.
UPDATE contest_scores SET contest = contest + 9000 WHERE contest IN (1, 2, 3);
UPDATE ballots SET contest = contest + 9000 WHERE contest IN (1, 2, 3);

CREATE TABLE contest_entries (
  contest       INTEGER NOT NULL,
  player_id     INTEGER NOT NULL,
  couple_idx    INTEGER NOT NULL,
  entered_at    INTEGER NOT NULL,
  fan_yells     INTEGER NOT NULL,
  PRIMARY KEY (contest, player_id)
);
