-- What a player has paid today for a product sold a few a day, which every look at the shop asks, among all that
-- they have ever spent.
CREATE INDEX spendings_of_product ON spendings (player_id, product_id, paid_at);
