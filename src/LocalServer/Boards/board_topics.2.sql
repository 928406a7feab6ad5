-- The common board is searched and paged by the database: a village may hold tens of thousands of threads. Words
-- are compared as a reader compares them, so each thread keeps its text folded for the search.
ALTER TABLE board_topics ADD COLUMN folded TEXT NOT NULL DEFAULT '';
UPDATE board_topics SET folded = fold(text);

CREATE INDEX board_topics_in_genre ON board_topics (owner_id, genre, replied_at);
CREATE INDEX board_topics_of_common_writer ON board_topics (owner_id, writer_id, replied_at);
-- Found words are counted from the index alone.
CREATE INDEX board_topics_by_words ON board_topics (owner_id, status, folded);
-- A writer's latest thread, for the pause between two.
CREATE INDEX board_topics_of_writer ON board_topics (writer_id, created_at);
