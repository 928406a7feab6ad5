-- The common board is searched by words through the pieces of its threads' folded texts (TextPieces): a search reads
-- the threads that hold its rarest piece, where it used to read every thread of the board, and each piece keeps how
-- many threads hold it, so that the rarest is told without counting. The names begin with the board's own, so that a
-- question on the pieces counts as one on the threads, whose rows the triggers follow.
CREATE TABLE board_topics_pieces (
  piece    TEXT    NOT NULL,
  topic_id INTEGER NOT NULL,
  PRIMARY KEY (piece, topic_id)
) WITHOUT ROWID;
CREATE TABLE board_topics_pieces_held (
  piece   TEXT    NOT NULL PRIMARY KEY,
  threads INTEGER NOT NULL
) WITHOUT ROWID;
INSERT OR IGNORE INTO board_topics_pieces (piece, topic_id)
SELECT piece.value, topic.id FROM board_topics AS topic, json_each(pieces(topic.folded)) AS piece
WHERE topic.owner_id = 0;
INSERT INTO board_topics_pieces_held (piece, threads)
SELECT piece, COUNT(*) FROM board_topics_pieces GROUP BY piece;

CREATE TRIGGER board_topics_pieces_added AFTER INSERT ON board_topics WHEN NEW.owner_id = 0
BEGIN
  INSERT OR IGNORE INTO board_topics_pieces (piece, topic_id)
  SELECT value, NEW.id FROM json_each(pieces(NEW.folded));
  INSERT INTO board_topics_pieces_held (piece, threads)
  SELECT value, 1 FROM json_each(pieces(NEW.folded)) WHERE TRUE
  ON CONFLICT (piece) DO UPDATE SET threads = threads + 1;
END;

CREATE TRIGGER board_topics_pieces_removed AFTER DELETE ON board_topics WHEN OLD.owner_id = 0
BEGIN
  DELETE FROM board_topics_pieces
  WHERE topic_id = OLD.id AND piece IN (SELECT value FROM json_each(pieces(OLD.folded)));
  UPDATE board_topics_pieces_held SET threads = threads - 1
  WHERE piece IN (SELECT value FROM json_each(pieces(OLD.folded)));
END;

CREATE TRIGGER board_topics_pieces_changed AFTER UPDATE OF id, owner_id, folded ON board_topics
BEGIN
  DELETE FROM board_topics_pieces
  WHERE OLD.owner_id = 0 AND topic_id = OLD.id AND piece IN (SELECT value FROM json_each(pieces(OLD.folded)));
  UPDATE board_topics_pieces_held SET threads = threads - 1
  WHERE OLD.owner_id = 0 AND piece IN (SELECT value FROM json_each(pieces(OLD.folded)));
  INSERT OR IGNORE INTO board_topics_pieces (piece, topic_id)
  SELECT value, NEW.id FROM json_each(pieces(NEW.folded)) WHERE NEW.owner_id = 0;
  INSERT INTO board_topics_pieces_held (piece, threads)
  SELECT value, 1 FROM json_each(pieces(NEW.folded)) WHERE NEW.owner_id = 0
  ON CONFLICT (piece) DO UPDATE SET threads = threads + 1;
END;
