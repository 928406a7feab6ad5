CREATE TABLE contest_scores (
  contest   INTEGER NOT NULL,
  target_id INTEGER NOT NULL,
  score     INTEGER NOT NULL,
  PRIMARY KEY (contest, target_id)
);

CREATE TABLE ballots (
  contest   INTEGER NOT NULL,
  player_id INTEGER NOT NULL,
  day       INTEGER NOT NULL,
  yelled    TEXT NOT NULL,
  PRIMARY KEY (contest, player_id)
);
