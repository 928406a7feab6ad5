-- A player's friendships from the higher side, as the key finds them from the lower.
CREATE INDEX friendships_of_higher ON friendships (higher_id, lower_id);
