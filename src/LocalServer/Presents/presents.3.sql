-- The presents that a player has given, the latest first, as the notice screen lists them: a year of giving is
-- thousands, of which it shows a few.
CREATE INDEX presents_sent ON presents (sender_id, sent_at);
