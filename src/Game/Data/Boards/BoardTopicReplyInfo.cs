namespace Wendra.Game.Data.Boards;

/// <summary>One reply of a thread.</summary>
public sealed class BoardTopicReplyInfo : BoardPost
{
    public int writeUserId;
    public string timeDttm = "";

    internal static BoardTopicReplyInfo From(JsonObject row, int longestPreview)
    {
        var reply = new BoardTopicReplyInfo
        {
            writeUserId = row.Int("writer_user_id"),
            timeDttm = row.Text("create_dttm"),
        };
        reply.ReadPost(row, longestPreview);
        return reply;
    }
}
