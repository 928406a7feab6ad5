CREATE TABLE content_versions (
  name         TEXT PRIMARY KEY,
  kind         INTEGER NOT NULL,
  content_hash TEXT NOT NULL,
  version      INTEGER NOT NULL
);
