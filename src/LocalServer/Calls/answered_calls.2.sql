-- An answer that is a secret, a take-over code or an installation's id, is kept for no repeat, as a copy of the file
-- must not show it. Those that were kept go, their bytes cleared from the file's free space too, as they are deleted.
PRAGMA secure_delete = ON;
DELETE FROM answered_calls
WHERE CASE WHEN json_valid(answer)
  THEN json_extract(answer, '$.uuid') IS NOT NULL
    OR (json_extract(answer, '$.code') IS NOT NULL AND json_extract(answer, '$.expiry_dttm') IS NOT NULL)
  ELSE 0 END;
PRAGMA secure_delete = OFF;
