CREATE TABLE planned_moves (
  id          INTEGER PRIMARY KEY,
  due_at      INTEGER NOT NULL,
  kind        TEXT NOT NULL,
  resident_id INTEGER NOT NULL,
  player_id   INTEGER NOT NULL,
  subject     INTEGER NOT NULL
);

CREATE INDEX planned_moves_due ON planned_moves (due_at, id);

CREATE TABLE village_clock (
  id          INTEGER PRIMARY KEY,
  seed        INTEGER NOT NULL,
  moved_until INTEGER NOT NULL
);
