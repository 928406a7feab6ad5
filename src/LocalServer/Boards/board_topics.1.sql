CREATE TABLE board_topics (
  id          INTEGER PRIMARY KEY,
  owner_id    INTEGER NOT NULL,
  writer_id   INTEGER NOT NULL,
  genre       INTEGER NOT NULL,
  text        TEXT    NOT NULL,
  status      INTEGER NOT NULL,
  created_at  INTEGER NOT NULL,
  replied_at  INTEGER NOT NULL
);

CREATE INDEX board_topics_of_owner ON board_topics (owner_id, created_at);
CREATE INDEX board_topics_by_reply ON board_topics (owner_id, replied_at);
