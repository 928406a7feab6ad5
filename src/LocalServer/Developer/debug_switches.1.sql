CREATE TABLE debug_switches (
  player_id INTEGER NOT NULL PRIMARY KEY,
  debug     INTEGER NOT NULL,
  flag      INTEGER NOT NULL
);
