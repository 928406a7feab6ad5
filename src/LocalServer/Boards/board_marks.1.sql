-- A good is given once to a post (kind 0 a topic, 1 a reply) by one player.
CREATE TABLE board_goods (
  kind       INTEGER NOT NULL,
  post_id    INTEGER NOT NULL,
  player_id  INTEGER NOT NULL,
  given_at   INTEGER NOT NULL,
  PRIMARY KEY (kind, post_id, player_id)
);

CREATE TABLE board_watches (
  topic_id   INTEGER NOT NULL,
  player_id  INTEGER NOT NULL,
  since      INTEGER NOT NULL,
  PRIMARY KEY (topic_id, player_id)
);

-- The last reply that a player saw of a thread, so that later ones count as new for them.
CREATE TABLE board_reads (
  topic_id   INTEGER NOT NULL,
  player_id  INTEGER NOT NULL,
  reply_id   INTEGER NOT NULL,
  PRIMARY KEY (topic_id, player_id)
);

CREATE TABLE reports (
  id           INTEGER PRIMARY KEY,
  reporter_id  INTEGER NOT NULL,
  scene        INTEGER NOT NULL,
  post_id      INTEGER NOT NULL,
  reason       TEXT    NOT NULL,
  reported_at  INTEGER NOT NULL
);
