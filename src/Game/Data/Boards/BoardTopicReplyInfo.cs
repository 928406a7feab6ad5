using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Boards;

/// <summary>One reply of a thread.</summary>
public sealed class BoardTopicReplyInfo : BoardPost
{
    public int WriteUserId { get; set; }
    public string PostedAt { get; set; } = "";

    /// <summary>The reply, its text cut to its first <paramref name="longestPreview"/> characters.</summary>
    public static BoardTopicReplyInfo From(ReplyRow row, int longestPreview)
    {
        var reply = new BoardTopicReplyInfo { WriteUserId = row.WriterId, PostedAt = row.CreatedAt ?? "" };
        reply.ReadPost(row, longestPreview);
        return reply;
    }
}
