-- A divorce deleted its couple but kept what was keyed by its number, so the next couple took that number over
-- with it. Numbers now never come back; the first to come is past every number still pointed at.
-- Steps of one version run in the order of their paths, so contest_entries of contests.2.sql stands by now.
INSERT INTO key_counters (name, last)
SELECT 'couples', COALESCE(MAX(n), 0) FROM (
  SELECT MAX(idx) AS n FROM couples
  UNION ALL SELECT MAX(couple_idx) FROM couple_chats
  UNION ALL SELECT MAX(couple_idx) FROM couple_history
  UNION ALL SELECT MAX(couple_idx) FROM couple_chat_visits
  UNION ALL SELECT MAX(couple_idx) FROM wedding_notices
  UNION ALL SELECT MAX(couple_idx) FROM divorce_notices
  UNION ALL SELECT MAX(couple_idx) FROM contest_entries
  UNION ALL SELECT MAX(target_id) FROM contest_scores WHERE contest = 9002
  UNION ALL SELECT MAX(owner_id) FROM farms WHERE kind = 1
  UNION ALL SELECT MAX(owner_id) FROM rooms WHERE scene = 1
  UNION ALL SELECT MAX(owner_id) FROM room_items WHERE scene = 1
);

-- The first couple that each two players made, whose wedding alone brought its gifts.
CREATE TABLE first_weddings (
  lower_id   INTEGER NOT NULL,
  higher_id  INTEGER NOT NULL,
  couple_idx INTEGER NOT NULL,
  PRIMARY KEY (lower_id, higher_id)
);
INSERT INTO first_weddings SELECT MIN(husband_id, wife_id), MAX(husband_id, wife_id), idx FROM couples;
