using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Boards;

/// <summary>The topic at the head of a thread.</summary>
public sealed class BoardTopicInfo : BoardTopic
{
    public int OwnerUserId { get; set; }
    public int WriteUserId { get; set; }
    public string PostedAt { get; set; } = "";

    /// <summary>Takes the thread's head post in place, so that every screen holding it sees the change.</summary>
    public void Read(TopicRow row)
    {
        ReadTopic(row);
        OwnerUserId = row.OwnerId;
        WriteUserId = row.WriterId;
        PostedAt = row.CreatedAt ?? "";
    }
}
