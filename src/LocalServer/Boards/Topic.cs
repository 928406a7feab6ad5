using Wendra.Engine.Text;

namespace Wendra.LocalServer.Boards;

/// <summary>Who took a post down, by the wire's numbers. A deleted post stays, so that its thread reads on.</summary>
public enum PostStatus
{
    Shown = 0,
    ByOperators = 1,
    ByOwner = 2,
    ByWriter = 3,
}

/// <summary>A thread: on a player's own board, or on the common board (owner 0) in a genre.</summary>
[Table("board_topics")]
public sealed class Topic
{
    /// <summary>The owner of the common board, which belongs to nobody.</summary>
    public const int CommonBoard = 0;

    /// <summary>No player has this id, so it names the writer of no thread.</summary>
    public const int NoWriter = 0;

    /// <summary>The genre of threads on a player's own board, which has none.</summary>
    public const int NoGenre = 0;

    [Key]
    public int Id { get; init; }

    public int OwnerId { get; init; }

    public int WriterId { get; init; }

    public int Genre { get; init; }

    public string Text { get; init; } = "";

    /// <summary>The text as the search compares words (<see cref="TextFold"/>), which SQL cannot do alone.</summary>
    public string Folded { get; init; } = "";

    public PostStatus Status { get; set; }

    public DateTimeOffset CreatedAt { get; init; }

    /// <summary>The last reply's time, else the thread's: the common board lists the liveliest first.</summary>
    public DateTimeOffset RepliedAt { get; set; }

    public bool IsCommon => OwnerId == CommonBoard;

    public bool IsLive => Status == PostStatus.Shown;

    /// <summary>Opens a thread on the owner's board, or on the common board when there is no owner.</summary>
    public static Topic Open(World world, Player writer, Player? owner, int genre, string text, DateTimeOffset at) =>
        world.Db.Add(new Topic
        {
            Id = world.Db.NextId<Topic>(),
            OwnerId = owner?.Id ?? CommonBoard,
            WriterId = writer.Id,
            Genre = genre,
            Text = text,
            Folded = TextFold.Fold(text),
            CreatedAt = at,
            RepliedAt = at,
        });
}

/// <summary>An answer in a thread.</summary>
[Table("board_replies")]
public sealed class Reply
{
    [Key]
    public int Id { get; init; }

    public int TopicId { get; init; }

    public int WriterId { get; init; }

    public string Text { get; init; } = "";

    public PostStatus Status { get; set; }

    public DateTimeOffset CreatedAt { get; init; }

    public bool IsLive => Status == PostStatus.Shown;

    /// <summary>Answers a thread, which then counts as replied to at that moment.</summary>
    public static Reply Add(World world, Player writer, Topic topic, string text, DateTimeOffset at)
    {
        topic.RepliedAt = at;
        return world.Db.Add(new Reply
        {
            Id = world.Db.NextId<Reply>(),
            TopicId = topic.Id,
            WriterId = writer.Id,
            Text = text,
            CreatedAt = at,
        });
    }
}
