namespace Wendra.Protocol.Common;

/// <summary>What is new on the player's own board: threads that others opened, and replies not yet read.</summary>
public sealed record OwnBoardMarks
{
    [JsonPropertyName("new_topic")]
    public long NewTopics { get; init; }

    [JsonPropertyName("new_reply")]
    public long NewReplies { get; init; }
}
