DROP TABLE planned_moves;
