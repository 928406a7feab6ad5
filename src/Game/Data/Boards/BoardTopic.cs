namespace Wendra.Game.Data.Boards;

/// <summary>A post that opens a thread.</summary>
public abstract class BoardTopic : BoardPost, IAnswerRecord
{
    public int replyNum;
    public int newReply;
    public int genre;

    /// <summary>Not 0 when it is on the watch list.</summary>
    public int watch;

    public virtual void Read(JsonObject row)
    {
        replyNum = row.Int("reply_num");
        newReply = row.Int("new_reply");
        genre = row.Int("genre");
        watch = row.Int("watch");
        ReadPost(row, AppDefine.USER_WRITER_CHAT_TOPIC_MAX);
    }
}
