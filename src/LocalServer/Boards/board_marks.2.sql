-- The threads that a player watches, which every farm counts the new replies of.
CREATE INDEX board_watches_of_player ON board_watches (player_id, topic_id);
