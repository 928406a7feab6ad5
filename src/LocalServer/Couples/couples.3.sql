-- Each player's last wedding, and whether it brought them the wedding bonus.
CREATE TABLE wedding_bonuses (
  player_id  INTEGER PRIMARY KEY,
  couple_idx INTEGER NOT NULL,
  married_at INTEGER NOT NULL,
  given      INTEGER NOT NULL
);
INSERT INTO wedding_bonuses SELECT husband_id, idx, married_at, 1 FROM couples;
INSERT INTO wedding_bonuses SELECT wife_id, idx, married_at, 1 FROM couples;
