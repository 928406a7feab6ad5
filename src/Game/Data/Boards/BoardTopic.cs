namespace Wendra.Game.Data.Boards;

/// <summary>A post that opens a thread.</summary>
public abstract class BoardTopic : BoardPost, IAnswerRecord
{
    public int ReplyNum;
    public int NewReply;
    public int Genre;

    /// <summary>Not 0 when it is on the watch list.</summary>
    public int Watch;

    public virtual void Read(JsonObject row)
    {
        ReplyNum = row.Int("reply_num");
        NewReply = row.Int("new_reply");
        Genre = row.Int("genre");
        Watch = row.Int("watch");
        ReadPost(row, AppDefine.USER_WRITER_CHAT_TOPIC_MAX);
    }
}
