-- A search by a name reads the players who hold the rarer pieces of its words (TextPieces), where it read the index
-- of every folded name, and each piece keeps how many players hold it, so that the rarer are told without counting.
-- The names begin with the players' own, so that a question on the pieces counts as one on the players, whose rows
-- the triggers follow. Comments keep no pieces: nearly every player keeps the comment that registration gives.
CREATE TABLE players_pieces (
  piece     TEXT    NOT NULL,
  player_id INTEGER NOT NULL,
  PRIMARY KEY (piece, player_id)
) WITHOUT ROWID;
CREATE TABLE players_pieces_held (
  piece   TEXT    NOT NULL PRIMARY KEY,
  players INTEGER NOT NULL
) WITHOUT ROWID;
INSERT OR IGNORE INTO players_pieces (piece, player_id)
SELECT piece.value, player.id FROM players AS player, json_each(pieces(player.folded_name)) AS piece;
INSERT INTO players_pieces_held (piece, players)
SELECT piece, COUNT(*) FROM players_pieces GROUP BY piece;

CREATE TRIGGER players_pieces_added AFTER INSERT ON players
BEGIN
  INSERT OR IGNORE INTO players_pieces (piece, player_id)
  SELECT value, NEW.id FROM json_each(pieces(NEW.folded_name));
  INSERT INTO players_pieces_held (piece, players)
  SELECT value, 1 FROM json_each(pieces(NEW.folded_name)) WHERE TRUE
  ON CONFLICT (piece) DO UPDATE SET players = players + 1;
END;

CREATE TRIGGER players_pieces_removed AFTER DELETE ON players
BEGIN
  DELETE FROM players_pieces
  WHERE player_id = OLD.id AND piece IN (SELECT value FROM json_each(pieces(OLD.folded_name)));
  UPDATE players_pieces_held SET players = players - 1
  WHERE piece IN (SELECT value FROM json_each(pieces(OLD.folded_name)));
END;

CREATE TRIGGER players_pieces_changed AFTER UPDATE OF id, folded_name ON players
BEGIN
  DELETE FROM players_pieces
  WHERE player_id = OLD.id AND piece IN (SELECT value FROM json_each(pieces(OLD.folded_name)));
  UPDATE players_pieces_held SET players = players - 1
  WHERE piece IN (SELECT value FROM json_each(pieces(OLD.folded_name)));
  INSERT OR IGNORE INTO players_pieces (piece, player_id)
  SELECT value, NEW.id FROM json_each(pieces(NEW.folded_name));
  INSERT INTO players_pieces_held (piece, players)
  SELECT value, 1 FROM json_each(pieces(NEW.folded_name)) WHERE TRUE
  ON CONFLICT (piece) DO UPDATE SET players = players + 1;
END;
