-- How far the village's calendar stands ahead of the machine's clock, in seconds: a clock set back behind the moment
-- reached leaves the calendar where it stood, and the moves go on from there as the clock goes on from the present.
ALTER TABLE village_clock ADD COLUMN seconds_ahead INTEGER NOT NULL DEFAULT 0;
