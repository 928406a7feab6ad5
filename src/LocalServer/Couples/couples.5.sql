-- How many couples the village holds, which every friend list tells, kept by the couples' triggers as the friendships
-- keep theirs; the name begins with the couples' own, so that a question on it counts as one on them.
CREATE TABLE couples_total (
  one     INTEGER PRIMARY KEY CHECK (one = 1),
  couples INTEGER NOT NULL
);
INSERT INTO couples_total (one, couples) SELECT 1, COUNT(*) FROM couples;

CREATE TRIGGER couples_total_added AFTER INSERT ON couples
BEGIN
  UPDATE couples_total SET couples = couples + 1;
END;

CREATE TRIGGER couples_total_removed AFTER DELETE ON couples
BEGIN
  UPDATE couples_total SET couples = couples - 1;
END;
