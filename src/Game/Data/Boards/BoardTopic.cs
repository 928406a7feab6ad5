using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Boards;

/// <summary>A post that opens a thread.</summary>
public abstract class BoardTopic : BoardPost
{
    public int ReplyCount { get; set; }
    public int NewReply { get; set; }
    public int Genre { get; set; }

    /// <summary>Not 0 when it is on the watch list.</summary>
    public int Watch { get; set; }

    private protected void ReadTopic(TopicRow row)
    {
        ReplyCount = (int)row.ReplyCount;
        NewReply = (int)row.NewReplies;
        Genre = row.Genre;
        Watch = row.Watch;
        ReadPost(row, GameLimits.UserWriterChatTopicMax);
    }
}
