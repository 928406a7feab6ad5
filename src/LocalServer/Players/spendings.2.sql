-- What was spent: diamonds (kind 5) until tickets were logged too.
ALTER TABLE spendings ADD COLUMN item_kind INTEGER NOT NULL DEFAULT 5;
ALTER TABLE spendings ADD COLUMN item_id INTEGER NOT NULL DEFAULT 0;
