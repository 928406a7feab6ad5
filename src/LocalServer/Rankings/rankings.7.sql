-- The profile's history lists the latest weeks of the regular rankings, among those of every week the village has
-- lived, the earlier of two that began on the same day first.
CREATE INDEX rankings_regular_by_day ON rankings (first_day DESC, id) WHERE NOT special;
