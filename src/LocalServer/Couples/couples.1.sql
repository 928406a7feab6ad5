CREATE TABLE couples (
  idx                INTEGER PRIMARY KEY,
  husband_id         INTEGER NOT NULL,
  wife_id            INTEGER NOT NULL,
  married_at         INTEGER NOT NULL,
  level              INTEGER NOT NULL,
  exp                INTEGER NOT NULL,
  farm_points        INTEGER NOT NULL CHECK (farm_points >= 0),
  divorce_applicant  INTEGER,
  divorce_applied_at INTEGER
);

CREATE TABLE spouse_savings (
  player_id INTEGER PRIMARY KEY,
  exp       INTEGER NOT NULL,
  money     INTEGER NOT NULL
);
