-- A refill gives the day's yells back but keeps whom they went to: the voted and voters' lists read the whole day.
ALTER TABLE ballots ADD COLUMN refilled INTEGER NOT NULL DEFAULT 0;
