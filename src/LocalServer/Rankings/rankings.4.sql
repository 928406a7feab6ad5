-- Each look at the rankings finds a series' ranking of a day, and the one before it, many times a call.
CREATE INDEX rankings_of_series ON rankings (series, first_day);
