CREATE TABLE farms (
  id               INTEGER PRIMARY KEY,
  kind             INTEGER NOT NULL,
  owner_id         INTEGER NOT NULL,
  level            INTEGER NOT NULL,
  counted_at       INTEGER NOT NULL,
  sown_count       INTEGER NOT NULL,
  bonus_carry      INTEGER NOT NULL,
  last_typhoon_day INTEGER,
  UNIQUE (kind, owner_id)
);

CREATE TABLE lands (
  farm_id  INTEGER NOT NULL,
  field_id INTEGER NOT NULL,
  plowed   INTEGER NOT NULL,
  level    INTEGER NOT NULL,
  exp      INTEGER NOT NULL,
  PRIMARY KEY (farm_id, field_id)
);

CREATE TABLE crops (
  farm_id    INTEGER NOT NULL,
  field_id   INTEGER NOT NULL,
  crop_id    INTEGER NOT NULL,
  growth     INTEGER NOT NULL,
  growth_max INTEGER NOT NULL,
  water      INTEGER NOT NULL,
  dry_time   INTEGER NOT NULL,
  guard      INTEGER NOT NULL,
  worm_at    INTEGER,
  fixed_rank INTEGER NOT NULL,
  damaged    INTEGER NOT NULL,
  PRIMARY KEY (farm_id, field_id)
);

CREATE TABLE fixtures (
  farm_id  INTEGER NOT NULL,
  field_id INTEGER NOT NULL,
  kind     INTEGER NOT NULL,
  item_id  INTEGER NOT NULL,
  reversed INTEGER NOT NULL,
  owner_id INTEGER NOT NULL,
  PRIMARY KEY (farm_id, field_id)
);

CREATE TABLE animals (
  id         INTEGER PRIMARY KEY,
  farm_id    INTEGER NOT NULL,
  field_id   INTEGER NOT NULL,
  animal_id  INTEGER NOT NULL,
  reversed   INTEGER NOT NULL,
  growth     INTEGER NOT NULL,
  food       INTEGER NOT NULL,
  love       INTEGER NOT NULL,
  shipments  INTEGER NOT NULL,
  well_fed   INTEGER NOT NULL,
  petted     INTEGER NOT NULL,
  rank_fixed INTEGER NOT NULL,
  damaged    INTEGER NOT NULL
);

CREATE INDEX animals_by_farm ON animals (farm_id);

CREATE TABLE typhoon_reports (
  player_id     INTEGER PRIMARY KEY,
  count         INTEGER NOT NULL,
  amulets_used  INTEGER NOT NULL,
  crop_damage   INTEGER NOT NULL,
  animal_damage INTEGER NOT NULL,
  spared        INTEGER NOT NULL
);
