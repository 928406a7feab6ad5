/*
 * Makes a topic list's line from its row: From sets writer and creation time, then the inherited
 * ReadTopic fills the rest.
 */
using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Boards;

/// <summary>One line of a topic list.</summary>
public sealed class BoardTopicListInfo : BoardTopic
{
    public int UserId { get; set; }
    /// <summary>
    /// The row's time unformatted, or empty if null.
    /// </summary>
    public string CreatedAt { get; set; } = "";

    public static BoardTopicListInfo From(TopicRow row)
    {
        var topic = new BoardTopicListInfo { UserId = row.WriterId, CreatedAt = row.CreatedAt ?? "" };
        topic.ReadTopic(row);
        return topic;
    }
}
