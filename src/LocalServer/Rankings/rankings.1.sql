CREATE TABLE rankings (
  id        INTEGER PRIMARY KEY,
  special   INTEGER NOT NULL,
  name      TEXT    NOT NULL,
  first_day INTEGER NOT NULL,
  ends_at   INTEGER NOT NULL,
  tallied   INTEGER NOT NULL
);

CREATE TABLE ranking_results (
  ranking_id INTEGER NOT NULL,
  player_id  INTEGER NOT NULL,
  score      INTEGER NOT NULL,
  rank       INTEGER NOT NULL,
  PRIMARY KEY (ranking_id, player_id)
);
