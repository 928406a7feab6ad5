-- What a step of the tutorial has handed back of each of its gifts since it first handed them over, so that what is
-- sold or spent over and over comes back once: empty until the first look at the home page in the step.
ALTER TABLE quest_runs ADD COLUMN handed_back TEXT NOT NULL DEFAULT '[]';
