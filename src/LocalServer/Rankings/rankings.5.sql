-- The partners of a couple in a tallied ranking are those who share a rank, which the standings ask of every row.
CREATE INDEX ranking_results_by_rank ON ranking_results (ranking_id, rank);
