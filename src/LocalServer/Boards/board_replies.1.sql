CREATE TABLE board_replies (
  id          INTEGER PRIMARY KEY,
  topic_id    INTEGER NOT NULL,
  writer_id   INTEGER NOT NULL,
  text        TEXT    NOT NULL,
  status      INTEGER NOT NULL,
  created_at  INTEGER NOT NULL
);

CREATE INDEX board_replies_of_topic ON board_replies (topic_id, id);
