-- A serious yell takes none of the day's yells, but whom it went to is kept: the voted and voters' lists name them.
ALTER TABLE ballots ADD COLUMN seriously TEXT NOT NULL DEFAULT '[]';
