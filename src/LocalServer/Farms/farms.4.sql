-- Birds: whether one is due on the crop, how long it has sat there since the crop ripened, and what it ate before
-- it was chased off.
ALTER TABLE crops ADD COLUMN bird_due INTEGER NOT NULL DEFAULT 0;
ALTER TABLE crops ADD COLUMN bird_sat INTEGER NOT NULL DEFAULT 0;
ALTER TABLE crops ADD COLUMN eaten INTEGER NOT NULL DEFAULT 0;
