-- The threads that players open wait for a resident's answer, each until a moment drawn when the residents first see
-- it: a look at the board then reads the threads opened since the last look and those whose wait ends, where it went
-- through every thread of the last days. A thread that no resident could answer when its wait ended is marked judged,
-- and judged again only once a friendship or a black list of its board's owner or its writer has changed, or a
-- resident has moved in, since nothing else decides who answers it. The names begin with the threads' own, so that a
-- question on them counts as one on the threads.
CREATE TABLE board_topics_waits (
  topic_id   INTEGER PRIMARY KEY,
  owner_id   INTEGER NOT NULL,
  writer_id  INTEGER NOT NULL,
  created_at INTEGER NOT NULL,
  due_at     INTEGER,
  judged     INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX board_topics_waits_due ON board_topics_waits (judged, due_at);
CREATE INDEX board_topics_waits_of_owner ON board_topics_waits (owner_id, judged);
CREATE INDEX board_topics_waits_of_writer ON board_topics_waits (writer_id, judged);

-- The threads of the last days that wait already; older ones are past their answer.
INSERT INTO board_topics_waits (topic_id, owner_id, writer_id, created_at)
SELECT id, owner_id, writer_id, created_at FROM board_topics
WHERE status = 0 AND created_at > (SELECT MAX(created_at) FROM board_topics) - 4 * 86400
  AND NOT (SELECT is_resident FROM players WHERE id = board_topics.writer_id)
  AND NOT EXISTS (SELECT 1 FROM board_replies r JOIN players p ON p.id = r.writer_id
    WHERE r.topic_id = board_topics.id AND p.is_resident);

-- A thread opened further back than the three days that the moves catch up on, and the longest wait before them, is
-- past its answer when it comes, as a thread brought over from elsewhere would be.
CREATE TRIGGER board_topics_waits_opened AFTER INSERT ON board_topics
WHEN NOT (SELECT is_resident FROM players WHERE id = NEW.writer_id)
  AND NEW.created_at > COALESCE((SELECT MAX(moved_until) FROM village_clock), 0) - (3 * 24 + 3) * 3600
BEGIN
  INSERT OR IGNORE INTO board_topics_waits (topic_id, owner_id, writer_id, created_at)
  VALUES (NEW.id, NEW.owner_id, NEW.writer_id, NEW.created_at);
END;

CREATE TRIGGER board_topics_waits_befriended AFTER INSERT ON friendships
BEGIN
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND owner_id IN (NEW.lower_id, NEW.higher_id);
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND writer_id IN (NEW.lower_id, NEW.higher_id);
END;

CREATE TRIGGER board_topics_waits_parted AFTER DELETE ON friendships
BEGIN
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND owner_id IN (OLD.lower_id, OLD.higher_id);
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND writer_id IN (OLD.lower_id, OLD.higher_id);
END;

CREATE TRIGGER board_topics_waits_refriended AFTER UPDATE OF lower_id, higher_id ON friendships
BEGIN
  UPDATE board_topics_waits SET judged = 0
  WHERE judged = 1 AND owner_id IN (OLD.lower_id, OLD.higher_id, NEW.lower_id, NEW.higher_id);
  UPDATE board_topics_waits SET judged = 0
  WHERE judged = 1 AND writer_id IN (OLD.lower_id, OLD.higher_id, NEW.lower_id, NEW.higher_id);
END;

CREATE TRIGGER board_topics_waits_unlisted AFTER DELETE ON blacklist
BEGIN
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND owner_id IN (OLD.owner_id, OLD.user_id);
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND writer_id IN (OLD.owner_id, OLD.user_id);
END;

CREATE TRIGGER board_topics_waits_relisted AFTER UPDATE OF owner_id, user_id ON blacklist
BEGIN
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND owner_id IN (OLD.owner_id, OLD.user_id);
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND writer_id IN (OLD.owner_id, OLD.user_id);
END;

-- A resident who moves in may answer any thread of the common board.
CREATE TRIGGER board_topics_waits_resident AFTER INSERT ON players WHEN NEW.is_resident = 1
BEGIN
  UPDATE board_topics_waits SET judged = 0 WHERE judged = 1 AND owner_id = 0;
END;
