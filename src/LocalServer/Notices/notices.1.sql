CREATE TABLE notice_reads (
  player_id INTEGER NOT NULL,
  notice_id INTEGER NOT NULL,
  read_at   INTEGER NOT NULL,
  PRIMARY KEY (player_id, notice_id)
);
