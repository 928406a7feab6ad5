-- How many threads others have opened on each player's board that the player has not looked into yet, which every
-- farm and friend list shows: counted, it went through every thread of the board and looked for a mark of each. The
-- triggers of the threads and of the marks keep it, and the name begins with the threads' own, so that a question on
-- it counts as one on the threads.
CREATE TABLE board_topics_unseen (
  player_id INTEGER PRIMARY KEY,
  threads   INTEGER NOT NULL
);
INSERT INTO board_topics_unseen (player_id, threads)
SELECT topic.owner_id, COUNT(*) FROM board_topics AS topic
WHERE topic.owner_id <> 0 AND topic.writer_id <> topic.owner_id
  AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = topic.id AND player_id = topic.owner_id)
GROUP BY topic.owner_id;

CREATE TRIGGER board_topics_unseen_added AFTER INSERT ON board_topics
WHEN NEW.owner_id <> 0 AND NEW.writer_id <> NEW.owner_id
  AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = NEW.id AND player_id = NEW.owner_id)
BEGIN
  INSERT INTO board_topics_unseen (player_id, threads) VALUES (NEW.owner_id, 1)
  ON CONFLICT (player_id) DO UPDATE SET threads = threads + 1;
END;

CREATE TRIGGER board_topics_unseen_removed AFTER DELETE ON board_topics
WHEN OLD.owner_id <> 0 AND OLD.writer_id <> OLD.owner_id
  AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = OLD.id AND player_id = OLD.owner_id)
BEGIN
  UPDATE board_topics_unseen SET threads = threads - 1 WHERE player_id = OLD.owner_id;
END;

CREATE TRIGGER board_topics_unseen_changed AFTER UPDATE OF id, owner_id, writer_id ON board_topics
BEGIN
  UPDATE board_topics_unseen SET threads = threads - 1
  WHERE player_id = OLD.owner_id AND OLD.owner_id <> 0 AND OLD.writer_id <> OLD.owner_id
    AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = OLD.id AND player_id = OLD.owner_id);
  INSERT INTO board_topics_unseen (player_id, threads)
  SELECT NEW.owner_id, 1 WHERE NEW.owner_id <> 0 AND NEW.writer_id <> NEW.owner_id
    AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = NEW.id AND player_id = NEW.owner_id)
  ON CONFLICT (player_id) DO UPDATE SET threads = threads + 1;
END;

-- A mark on a thread of the player's own board by another takes it from the count, and one taken away puts it back.
CREATE TRIGGER board_topics_unseen_read AFTER INSERT ON board_reads
WHEN EXISTS (SELECT 1 FROM board_topics WHERE id = NEW.topic_id AND owner_id = NEW.player_id AND writer_id <> owner_id)
BEGIN
  UPDATE board_topics_unseen SET threads = threads - 1 WHERE player_id = NEW.player_id;
END;

CREATE TRIGGER board_topics_unseen_unread AFTER DELETE ON board_reads
WHEN EXISTS (SELECT 1 FROM board_topics WHERE id = OLD.topic_id AND owner_id = OLD.player_id AND writer_id <> owner_id)
BEGIN
  INSERT INTO board_topics_unseen (player_id, threads) VALUES (OLD.player_id, 1)
  ON CONFLICT (player_id) DO UPDATE SET threads = threads + 1;
END;

CREATE TRIGGER board_topics_unseen_moved AFTER UPDATE OF topic_id, player_id ON board_reads
BEGIN
  INSERT INTO board_topics_unseen (player_id, threads)
  SELECT OLD.player_id, 1 WHERE EXISTS (
    SELECT 1 FROM board_topics WHERE id = OLD.topic_id AND owner_id = OLD.player_id AND writer_id <> owner_id)
  ON CONFLICT (player_id) DO UPDATE SET threads = threads + 1;
  UPDATE board_topics_unseen SET threads = threads - 1
  WHERE player_id = NEW.player_id AND EXISTS (
    SELECT 1 FROM board_topics WHERE id = NEW.topic_id AND owner_id = NEW.player_id AND writer_id <> owner_id);
END;
