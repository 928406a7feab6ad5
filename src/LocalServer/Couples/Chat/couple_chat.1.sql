CREATE TABLE couple_chats (
  idx        INTEGER PRIMARY KEY,
  couple_idx INTEGER NOT NULL,
  user_id    INTEGER NOT NULL,
  text       TEXT NOT NULL,
  status     INTEGER NOT NULL,
  good       INTEGER NOT NULL,
  written_at INTEGER NOT NULL
);
CREATE INDEX couple_chats_couple ON couple_chats (couple_idx, idx);

CREATE TABLE couple_chat_visits (
  player_id  INTEGER PRIMARY KEY,
  couple_idx INTEGER NOT NULL,
  read_idx   INTEGER NOT NULL,
  stayed_at  INTEGER NOT NULL
);

CREATE TABLE couple_history (
  idx        INTEGER PRIMARY KEY,
  couple_idx INTEGER NOT NULL,
  user_id    INTEGER NOT NULL,
  text       TEXT NOT NULL,
  at         INTEGER NOT NULL
);
CREATE INDEX couple_history_couple ON couple_history (couple_idx, idx);
