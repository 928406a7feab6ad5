namespace Wendra.LocalServer.Boards;

/// <summary>What a good is given to; the numbers are those of the stored rows.</summary>
public enum PostKind
{
    Topic = 0,
    Reply = 1,
}

/// <summary>One player's good for one post.</summary>
[Table("board_goods")]
public sealed class Good
{
    [Key]
    public PostKind Kind { get; init; }

    [Key]
    public int PostId { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public DateTimeOffset GivenAt { get; init; }
}

/// <summary>A thread that a player follows.</summary>
[Table("board_watches")]
public sealed class Watch
{
    [Key]
    public int TopicId { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public DateTimeOffset Since { get; init; }
}

/// <summary>How far a player has read a thread.</summary>
[Table("board_reads")]
public sealed class ReadMark
{
    [Key]
    public int TopicId { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public int ReplyId { get; set; }
}

/// <summary>A post that a player reported to the operators, with the reason given.</summary>
[Table("reports")]
public sealed class Report
{
    [Key]
    public int Id { get; init; }

    public int ReporterId { get; init; }

    public int Scene { get; init; }

    public int PostId { get; init; }

    public string Reason { get; set; } = "";

    public DateTimeOffset ReportedAt { get; set; }
}
