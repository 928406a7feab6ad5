-- Every call's arrival looks for the divorces that have fallen due, which are few among all the couples.
CREATE INDEX couples_divorcing ON couples (idx) WHERE divorce_applied_at IS NOT NULL;
