using Wendra.Protocol.Common;

namespace Wendra.Protocol.Boards;

/// <summary>
/// What threads and replies carry alike, in the order in which the wire has always listed them. A post taken down
/// comes without its words.
/// </summary>
public abstract record PostRow
{
    [JsonPropertyName("idx"), JsonPropertyOrder(1)]
    public int Id { get; init; }

    [JsonPropertyName("writer_user_id"), JsonPropertyOrder(3)]
    public int WriterId { get; init; }

    /// <summary>0 while shown; else who took it down: the operators 1, the board's owner 2, the writer 3.</summary>
    [JsonPropertyOrder(4)]
    public int Status { get; init; }

    [JsonPropertyOrder(6)]
    public string Text { get; set; } = "";

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("create_dttm"), JsonPropertyOrder(7)]
    public string? CreatedAt { get; init; }

    [JsonPropertyName("good_num"), JsonPropertyOrder(10)]
    public long GoodCount { get; init; }

    /// <summary>1 when the viewer gave it a good.</summary>
    [JsonPropertyOrder(11)]
    public int Good { get; init; }
}

/// <summary>A thread's head post as the viewer sees it, on a player's board or in a genre of the common one.</summary>
public sealed record TopicRow : PostRow
{
    /// <summary>The player whose board holds it; 0 for the common board.</summary>
    [JsonPropertyName("owner_user_id"), JsonPropertyOrder(2)]
    public int OwnerId { get; init; }

    [JsonPropertyOrder(5)]
    public int Genre { get; init; }

    [JsonPropertyName("reply_num"), JsonPropertyOrder(8)]
    public long ReplyCount { get; init; }

    /// <summary>Replies by others since the viewer last read the thread, where it concerns them.</summary>
    [JsonPropertyName("new_reply"), JsonPropertyOrder(9)]
    public long NewReplies { get; init; }

    /// <summary>1 while the viewer watches it.</summary>
    [JsonPropertyOrder(12)]
    public int Watch { get; init; }
}

public sealed record ReplyRow : PostRow;

/// <summary>A writer of the posts in a board answer, and how the viewer stands to them.</summary>
public sealed record BoardUser : UserSummary
{
    public BoardUser()
    {
    }

    public BoardUser(UserSummary user, int friend)
        : base(user) => Friend = friend;

    /// <summary>0 for nobody in particular, else a friend or a request between the two, by its kind.</summary>
    [JsonPropertyOrder(1)]
    public int Friend { get; init; }
}

/// <summary>A player who gave a good to a post.</summary>
public sealed record Giver : NamedUser;
