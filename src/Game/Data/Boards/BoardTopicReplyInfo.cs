namespace Wendra.Game.Data.Boards;

/// <summary>One reply of a thread.</summary>
public sealed class BoardTopicReplyInfo : BoardPost
{
    public int WriteUserId;
    public string TimeDttm = "";

    internal static BoardTopicReplyInfo From(JsonObject row, int longestPreview)
    {
        var reply = new BoardTopicReplyInfo
        {
            WriteUserId = row.Int("writer_user_id"),
            TimeDttm = row.Text("create_dttm"),
        };
        reply.ReadPost(row, longestPreview);
        return reply;
    }
}
