CREATE TABLE proposals (
  from_id    INTEGER PRIMARY KEY,
  to_id      INTEGER NOT NULL,
  sent_at    INTEGER NOT NULL,
  refused    INTEGER NOT NULL,
  CHECK (from_id <> to_id)
);
CREATE INDEX proposals_to ON proposals (to_id);

CREATE TABLE wedding_notices (
  player_id  INTEGER NOT NULL,
  couple_idx INTEGER NOT NULL,
  proposer   INTEGER NOT NULL,
  PRIMARY KEY (player_id, couple_idx)
);

CREATE TABLE divorce_notices (
  player_id    INTEGER PRIMARY KEY,
  couple_idx   INTEGER NOT NULL,
  compensation INTEGER NOT NULL,
  ex_spouse    TEXT NOT NULL
);

CREATE TABLE marriage_states (
  player_id INTEGER PRIMARY KEY,
  kstate    INTEGER NOT NULL
);

CREATE TABLE divorce_counts (
  player_id INTEGER PRIMARY KEY,
  count     INTEGER NOT NULL
);
