-- A player's last return after a long absence, whose notice tells of its bonus.
CREATE TABLE comebacks (
  player_id   INTEGER PRIMARY KEY,
  day         INTEGER NOT NULL,
  days_absent INTEGER NOT NULL
);
