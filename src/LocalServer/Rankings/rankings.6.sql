-- A few rankings at a time are not yet tallied, among those of every week that the village has lived, which the home
-- room and the rankings' screens look through at every visit; and of the events, only those that end within the days
-- of their prizes are listed.
CREATE INDEX rankings_untallied ON rankings (id) WHERE NOT tallied;
CREATE INDEX rankings_special_by_end ON rankings (ends_at) WHERE special;
