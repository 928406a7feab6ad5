CREATE TABLE notice_handouts (
  player_id    INTEGER NOT NULL,
  notice_id    INTEGER NOT NULL,
  session_hash TEXT NOT NULL,
  handed_at    INTEGER NOT NULL,
  PRIMARY KEY (player_id, notice_id)
);
