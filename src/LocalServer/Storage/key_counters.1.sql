-- The highest number that each table has given out, kept when its row is deleted.
CREATE TABLE key_counters (
  name TEXT PRIMARY KEY,
  last INTEGER NOT NULL
);
