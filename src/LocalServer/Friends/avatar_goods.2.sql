-- Every card and profile counts the likes that its player was given: the residents give some each day to every
-- player, so that without this the count read through every like of the village.
CREATE INDEX avatar_goods_of_target ON avatar_goods (target_id);
