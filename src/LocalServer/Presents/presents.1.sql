CREATE TABLE presents (
  id           INTEGER PRIMARY KEY,
  sender_id    INTEGER NOT NULL,
  recipient_id INTEGER NOT NULL,
  kind         INTEGER NOT NULL,
  item_id      INTEGER NOT NULL,
  count        INTEGER NOT NULL CHECK (count > 0),
  sent_at      INTEGER NOT NULL,
  received     INTEGER NOT NULL
);

CREATE INDEX presents_between ON presents (sender_id, recipient_id, sent_at);
CREATE INDEX presents_waiting ON presents (recipient_id, received);
