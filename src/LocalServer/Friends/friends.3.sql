-- How many friendships the village holds, which every friend list tells: counted, it went through every friendship
-- of every player at each list. The triggers of the friendships keep it, and the name begins with theirs, so that a
-- question on it counts as one on the friendships.
CREATE TABLE friendships_total (
  one         INTEGER PRIMARY KEY CHECK (one = 1),
  friendships INTEGER NOT NULL
);
INSERT INTO friendships_total (one, friendships) SELECT 1, COUNT(*) FROM friendships;

CREATE TRIGGER friendships_total_added AFTER INSERT ON friendships
BEGIN
  UPDATE friendships_total SET friendships = friendships + 1;
END;

CREATE TRIGGER friendships_total_removed AFTER DELETE ON friendships
BEGIN
  UPDATE friendships_total SET friendships = friendships - 1;
END;
