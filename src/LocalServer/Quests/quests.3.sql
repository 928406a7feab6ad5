-- The quests done, the latest first, which the list of them reads a hundred of.
CREATE INDEX quest_runs_by_finish ON quest_runs (player_id, finished_at DESC, quest_id, day);
