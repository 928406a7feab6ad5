using Wendra.Protocol.Common;

namespace Wendra.Protocol.Boards;

/// <summary>A step on one thread, named by the id that the wire calls "topic".</summary>
public abstract record OnTopic([property: JsonPropertyName("topic")] int TopicId);

/// <summary>A step on one reply, named by the id that the wire calls "reply".</summary>
public abstract record OnReply([property: JsonPropertyName("reply")] int ReplyId);

public sealed record TopicGoodRequest(int TopicId) : OnTopic(TopicId);

public sealed record ReplyGoodRequest(int ReplyId) : OnReply(ReplyId);

/// <summary>What a good earned the giver.</summary>
public sealed record PostGoodAnswer : SocialGainsAnswer;

/// <summary>A page, from 0, of those who gave goods to the caller's own thread.</summary>
public sealed record TopicGoodListRequest(
    int TopicId, [property: JsonPropertyName("p"), JsonPropertyOrder(1)] int Page = 0)
    : OnTopic(TopicId);

/// <summary>A page, from 0, of those who gave goods to the caller's own reply.</summary>
public sealed record ReplyGoodListRequest(
    int ReplyId, [property: JsonPropertyName("p"), JsonPropertyOrder(1)] int Page = 0)
    : OnReply(ReplyId);

public sealed record GoodListAnswer : PageAnswer
{
    [JsonPropertyOrder(1)]
    public IReadOnlyList<Giver> Users { get; set; } = [];
}

public sealed record AddWatchRequest(int TopicId) : OnTopic(TopicId);

public sealed record RemoveWatchRequest(int TopicId) : OnTopic(TopicId);

public sealed record DeleteTopicRequest(int TopicId) : OnTopic(TopicId);

public sealed record DeleteReplyRequest(int ReplyId) : OnReply(ReplyId);

/// <summary>
/// Reports a post to the operators: a thread (scene 0), a reply (1) or a couple's chat message (2), with the reason.
/// </summary>
public sealed record ReportRequest(
    int Scene,
    [property: JsonPropertyName("idx")] int PostId,
    [property: JsonPropertyName("reason_text")] string Reason = "")
{
    public const int Topic = 0, Reply = 1, ChatMessage = 2;
}
