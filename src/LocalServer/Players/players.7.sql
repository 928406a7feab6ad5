-- The names are read as shown once more: half-width kana as the game sets them, their voicing marks beside them; a
-- skin tone after a letter passed over, as the game leaves it out; a kanji drawn just as a kana read as that kana.
UPDATE players SET shown_name = shown(name);
