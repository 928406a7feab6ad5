CREATE TABLE answered_calls (
  session_hash TEXT NOT NULL,
  call_key     TEXT NOT NULL,
  answer       TEXT NOT NULL,
  PRIMARY KEY (session_hash, call_key)
);
