CREATE TABLE attendances (
  player_id       INTEGER PRIMARY KEY,
  last_day        INTEGER NOT NULL,
  days_in_all     INTEGER NOT NULL,
  days_in_a_row   INTEGER NOT NULL,
  days_this_month INTEGER NOT NULL
);

CREATE TABLE daily_packs (
  player_id INTEGER PRIMARY KEY,
  name      TEXT NOT NULL,
  gold      INTEGER NOT NULL,
  days      INTEGER NOT NULL,
  delivered INTEGER NOT NULL,
  last_day  INTEGER NOT NULL
);
