-- A partner's notice stays until their own wedding has been seen to its end, so that one who left during it sees it
-- again. Once told, the notice keeps what the wedding brought them, which a second telling reports without adding.
ALTER TABLE wedding_notices ADD COLUMN told INTEGER NOT NULL DEFAULT 0;
ALTER TABLE wedding_notices ADD COLUMN marriage_exp INTEGER NOT NULL DEFAULT 0;
ALTER TABLE wedding_notices ADD COLUMN marriage_level_before INTEGER NOT NULL DEFAULT 0;
