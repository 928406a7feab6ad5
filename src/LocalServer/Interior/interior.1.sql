CREATE TABLE rooms (
  owner_id  INTEGER NOT NULL,
  scene     INTEGER NOT NULL,
  version   INTEGER NOT NULL,
  next_key  INTEGER NOT NULL,
  saved_at  INTEGER NOT NULL,
  PRIMARY KEY (owner_id, scene)
);

CREATE TABLE room_items (
  owner_id  INTEGER NOT NULL,
  scene     INTEGER NOT NULL,
  key       TEXT NOT NULL,
  slot      INTEGER NOT NULL,
  item_id   INTEGER NOT NULL,
  placed_by INTEGER NOT NULL,
  PRIMARY KEY (owner_id, scene, key)
);
