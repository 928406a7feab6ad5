using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Interior;

namespace Wendra.Protocol.Boards;

/// <summary>
/// A list of threads. Without a mode or "related" it is a player's board, the caller's own unless
/// <paramref name="OwnerId"/> names another. Otherwise it is the common board's: its headlines, the caller's watch
/// list, or a search by the writer's id as written, a genre and words of the title.
/// </summary>
public sealed record TopicListRequest(
    int? Mode = null,
    int? Related = null,
    string? Code = null,
    int? Genre = null,
    string? Text = null,
    [property: JsonPropertyName("ouid")] int? OwnerId = null,
    [property: JsonPropertyName("p")] int? Page = null,
    int? Watch = null)
{
    public const int Search = 0, Watched = 1, Headlines = 2;

    /// <summary>The search's "related": every thread, or only the caller's own.</summary>
    public const int AllThreads = 0, OwnThreads = 1;

    /// <summary>The bits of "watch": only threads with new replies, and the latest first.</summary>
    public const int OnlyNew = 1, Descending = 2;
}

/// <summary>A page of threads, after the owner where the board is a player's.</summary>
public sealed record TopicListAnswer : PageAnswer
{
    /// <summary>The board's owner, on a player's board only.</summary>
    [JsonPropertyOrder(-3)]
    public BoardOwner? Owner { get; init; }

    [JsonPropertyOrder(-2)]
    public WornSet? OwnerAvatar { get; init; }

    /// <summary>Whether the owner is the caller's friend, on a player's board only.</summary>
    [JsonPropertyOrder(-1)]
    public bool? IsFriend { get; init; }

    [JsonPropertyOrder(1)]
    public IReadOnlyList<TopicRow> Topics { get; set; } = [];

    [JsonPropertyOrder(2)]
    public IReadOnlyList<BoardUser> Users { get; set; } = [];
}

/// <summary>The owner at the head of a player's board, with the greeting.</summary>
public sealed record BoardOwner : NamedUser
{
    public int Sex { get; init; }

    /// <summary>The owner's greeting; a server may leave it out for one who never wrote any.</summary>
    public string? Comment { get; init; }
}

/// <summary>
/// A thread with a page of its replies, the newest first: those older than <paramref name="Before"/>, if given.
/// <paramref name="Refresh"/> marks a reload of the whole thread.
/// </summary>
public sealed record ThreadRequest(
    [property: JsonPropertyName("topic")] int TopicId,
    [property: JsonPropertyName("first")] int? Before = null,
    [property: JsonPropertyName("f")] int? Refresh = null);

public sealed record ThreadAnswer : CallAnswer
{
    public TopicRow? Topic { get; init; }

    public IReadOnlyList<ReplyRow> Replies { get; set; } = [];

    /// <summary>Whether older replies wait beyond this page.</summary>
    public bool More { get; init; }

    public IReadOnlyList<BoardUser> Users { get; set; } = [];

    /// <summary>When the room behind a player's board was last saved, as a local date and time.</summary>
    public string? InteriorUpdated { get; init; }

    /// <summary>The contest that a visitor of someone's board may yell for the room in, while one runs.</summary>
    public RoomContestEntry? Contest { get; init; }
}

/// <summary>
/// Opens a thread: on the common board in a <paramref name="Genre"/>, or on a player's board, the caller's own
/// unless <paramref name="OwnerId"/> names another.
/// </summary>
public sealed record PostTopicRequest(
    int? Genre = null,
    [property: JsonPropertyName("ouid")] int? OwnerId = null,
    string Text = "");

public sealed record PostTopicAnswer : SocialGainsAnswer
{
    /// <summary>The thread opened; -1 where an answer leaves it out.</summary>
    [JsonPropertyName("tid"), JsonPropertyOrder(1)]
    public int TopicId { get; set; } = -1;
}

public sealed record PostReplyRequest(
    [property: JsonPropertyName("topic")] int TopicId,
    string Text = "");

public sealed record PostReplyAnswer : SocialGainsAnswer;
