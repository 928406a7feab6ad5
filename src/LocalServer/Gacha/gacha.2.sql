-- A draw takes the number after the player's last, and a step gacha's step is how many draws of it the player has
-- made: both are read from these indexes alone, where they read every prize that the player had ever drawn.
CREATE INDEX gacha_prizes_draws ON gacha_prizes (player_id, draw);
CREATE INDEX gacha_prizes_steps ON gacha_prizes (player_id, gacha_id, draw);
