namespace Wendra.LocalServer.Boards;

/// <summary>What a viewer has read of the threads that concern them.</summary>
public static class BoardReading
{
    /// <summary>
    /// Replies by others since the viewer last opened the thread. Only threads that concern the viewer count: their
    /// own, those on their board and those they watch.
    /// </summary>
    public static long NewReplies(World world, Player viewer, Topic topic)
    {
        var concerns = topic.WriterId == viewer.Id || topic.OwnerId == viewer.Id
            || world.Db.Find<Watch>(topic.Id, viewer.Id) is not null;
        if (!concerns)
            return 0;
        var seen = world.Db.Find<ReadMark>(topic.Id, viewer.Id)?.ReplyId ?? 0;
        return world.Db.Number($"""
            SELECT COUNT(*) FROM board_replies
            WHERE topic_id = {topic.Id} AND id > {seen} AND writer_id <> {viewer.Id}
            """);
    }

    public static void MarkRead(World world, Player viewer, Topic topic)
    {
        var last = (int)world.Db.Number($"SELECT MAX(id) FROM board_replies WHERE topic_id = {topic.Id}");
        world.Db.FindOrAdd(new ReadMark { TopicId = topic.Id, PlayerId = viewer.Id }).ReplyId = last;
    }

    /// <summary>
    /// Marks a thread read up to the viewer's own reply, just added: its number is above any the thread held, and a
    /// call on a reader, which leaves the reply for the writer, need not ask the writer's file for the latest.
    /// </summary>
    public static void MarkRead(World world, Player viewer, Reply own) =>
        world.Db.FindOrAdd(new ReadMark { TopicId = own.TopicId, PlayerId = viewer.Id }).ReplyId = own.Id;

    /// <summary>
    /// What is new on the boards of the owners named, for the viewer: the replies that the viewer has not read in the
    /// threads there that they wrote or watch, as <see cref="NewReplies"/> counts them, and the newest thread shown
    /// there. A board with neither is left out. Each is one count in the database for all the boards.
    /// </summary>
    public static Dictionary<int, BoardUpdates> NewsOn(
        World world, Player viewer, IReadOnlyCollection<int> ownerIds)
    {
        // The viewer's own threads and those they watch are found each from its index, not among every thread of
        // boards that may hold hundreds; and the replies of each after the viewer's mark, not all of them.
        var replies = world.Db.Numbers($"""
            SELECT t.owner_id, COUNT(*) FROM (
              SELECT id FROM board_topics WHERE writer_id = {viewer.Id}
              UNION SELECT topic_id FROM board_watches WHERE player_id = {viewer.Id}) AS mine
            CROSS JOIN board_topics t ON t.id = mine.id
            LEFT JOIN board_reads m ON m.topic_id = t.id AND m.player_id = {viewer.Id}
            CROSS JOIN board_replies r ON r.topic_id = t.id AND r.id > COALESCE(m.reply_id, 0)
            WHERE t.owner_id IN (SELECT value FROM json_each({ownerIds})) AND r.writer_id <> {viewer.Id}
            GROUP BY t.owner_id
            """);
        var newest = world.Db.Numbers($"""
            SELECT owner_id, MAX(id) FROM board_topics
            WHERE owner_id IN (SELECT value FROM json_each({ownerIds})) AND status = {(int)PostStatus.Shown}
            GROUP BY owner_id
            """);
        return replies.Keys.Union(newest.Keys).ToDictionary(
            owner => (int)owner,
            owner => new BoardUpdates((int)replies.GetValueOrDefault(owner), (int)newest.GetValueOrDefault(owner)));
    }

    /// <summary>New replies in the viewer's threads of the common board, or of their own board.</summary>
    /// <remarks>
    /// One count in the database: a board may hold thousands of threads, and every farm asks for this. Each thread
    /// counted concerns the viewer, by its writer, its board or a watch, as for <see cref="NewReplies"/>. The
    /// viewer's own threads and those they watch are counted apart, each from its index, so that no farm goes
    /// through the whole common board. Each thread's mark is read before its replies, which are then read from the
    /// first after it: a thread that the viewer has read costs no more for its hundreds of replies than for one.
    /// </remarks>
    public static long NewOn(World world, Player viewer, bool common) => common
        ? world.Db.Number($"""
            SELECT
              (SELECT COUNT(*) FROM board_topics t
                LEFT JOIN board_reads m ON m.topic_id = t.id AND m.player_id = {viewer.Id}
                CROSS JOIN board_replies r ON r.topic_id = t.id AND r.id > COALESCE(m.reply_id, 0)
                WHERE t.owner_id = 0 AND t.writer_id = {viewer.Id} AND r.writer_id <> {viewer.Id})
              + (SELECT COUNT(*) FROM board_watches w
                CROSS JOIN board_topics t ON t.id = w.topic_id
                LEFT JOIN board_reads m ON m.topic_id = t.id AND m.player_id = {viewer.Id}
                CROSS JOIN board_replies r ON r.topic_id = t.id AND r.id > COALESCE(m.reply_id, 0)
                WHERE w.player_id = {viewer.Id} AND t.owner_id = 0 AND t.writer_id <> {viewer.Id}
                  AND r.writer_id <> {viewer.Id})
            """)
        : world.Db.Number($"""
            SELECT COUNT(*) FROM board_topics t
            LEFT JOIN board_reads m ON m.topic_id = t.id AND m.player_id = {viewer.Id}
            CROSS JOIN board_replies r ON r.topic_id = t.id AND r.id > COALESCE(m.reply_id, 0)
            WHERE t.owner_id = {viewer.Id} AND r.writer_id <> {viewer.Id}
            """);
}

/// <summary>What is new on a board for a viewer: the replies they have not read, and the newest thread.</summary>
public readonly record struct BoardUpdates(int NewReplies, int NewestThread);
