namespace Wendra.LocalServer.Boards;

/// <summary>
/// A thread that a player opened and that waits for a resident's answer, with the moment its wait is over once the
/// residents have seen it. Judged is set once no resident could answer it when it was over, and taken off when a
/// friendship or a black list of its board's owner or its writer changes, or a resident moves in.
/// </summary>
[Table("board_topics_waits")]
internal sealed class ThreadWait
{
    [Key]
    public int TopicId { get; init; }

    public int OwnerId { get; init; }

    public int WriterId { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset? DueAt { get; set; }

    public bool Judged { get; set; }
}
