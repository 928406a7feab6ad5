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

    /// <summary>New replies in the viewer's threads of the common board, or of their own board.</summary>
    public static long NewOn(World world, Player viewer, bool common)
    {
        var topics = common
            ? world.Db.Where<Topic>($"""
                owner_id = 0 AND (writer_id = {viewer.Id}
                  OR id IN (SELECT topic_id FROM board_watches WHERE player_id = {viewer.Id}))
                """)
            : world.Db.Where<Topic>($"owner_id = {viewer.Id}");
        return topics.Sum(topic => NewReplies(world, viewer, topic));
    }
}
