CREATE TABLE fixed_weather (
  day INTEGER PRIMARY KEY,
  sky INTEGER NOT NULL
);

CREATE TABLE weather_cycle (
  first_day INTEGER PRIMARY KEY
);
