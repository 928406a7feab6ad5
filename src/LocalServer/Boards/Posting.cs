using Wendra.LocalServer.Blacklist;

namespace Wendra.LocalServer.Boards;

/// <summary>
/// Writing on the boards. Players and residents post alike, through the methods here, which return the call's result
/// code: 0 when done.
/// </summary>
public static class Posting
{
    public const int PageSize = 10;

    /// <summary>
    /// How long a post may be: every board shows the first 32 characters of a thread or a reply, so that a longer one
    /// would lose its end unseen.
    /// </summary>
    public const int TextLimit = 32;

    public const int NoSuchPost = 1;

    /// <summary>How long a player waits between two threads of theirs, so that no one floods the boards.</summary>
    public static readonly TimeSpan ThreadPause = TimeSpan.FromSeconds(30);

    public static IReadOnlyList<BoardGenre> Genres { get; } = [.. MasterTable.Named("board_genre").Read<BoardGenre>()];

    /// <summary>
    /// Opens a thread on the owner's board, or on the common board when the owner is null. A refused text gives its
    /// own code negated, which the call answers as its "text_error".
    /// </summary>
    public static Posted<Topic> PostTopic(World world, Player writer, Player? owner, int genre, string text)
        => PostTopic(world, writer, owner, genre, text, tooSoon: 0);

    /// <summary>
    /// As <see cref="PostTopic(World, Player, Player?, int, string)"/>, but a writer who opened another thread within
    /// the pause before now is given <paramref name="tooSoon"/> rather than a thread, once all else was right, so that
    /// they hear first what else was wrong.
    /// </summary>
    public static Posted<Topic> PostTopic(
        World world, Player writer, Player? owner, int genre, string text, int tooSoon)
    {
        const int unknownGenre = 1, notOwnersFriend = 3, listedByOwner = 4;
        text = TypedText.OneLine(text);
        var code = owner is null ? (Genres.Any(row => row.Genre == genre) ? 0 : unknownGenre)
            : owner.Id != writer.Id && Friendship.Between(world, writer, owner) is null ? notOwnersFriend
            : BlacklistEntry.Has(world, owner, writer) ? listedByOwner
            : 0;
        code = code != 0 ? code : -TypedText.Refusal(text, TextLimit);
        if (code != 0)
            return new(code, null);
        if (tooSoon != 0 && OpenedWithinPause(world, writer))
            return new(tooSoon, null);
        return new(0, Topic.Open(world, writer, owner, owner is null ? genre : Topic.NoGenre, text, world.Now));
    }

    /// <summary>Answers a thread; a refused text gives its own code negated, as for a thread.</summary>
    public static Posted<Reply> PostReply(World world, Player writer, Topic topic, string text) =>
        PostReply(world, writer, topic, text, new Rights(world, writer).ToReply(topic));

    /// <summary>
    /// Answers a thread as <see cref="PostReply(World, Player, Topic, string)"/> does, with the writer's right to reply
    /// as <see cref="Rights.ToReply(Topic)"/> gave it in the same transaction: the residents weigh thousands of
    /// threads in one move, and ask it once for each writer and board.
    /// </summary>
    public static Posted<Reply> PostReply(World world, Player writer, Topic topic, string text, int right)
    {
        text = TypedText.OneLine(text);
        var code = right != 0 ? right : -TypedText.Refusal(text, TextLimit);
        if (code != 0)
            return new(code, null);
        return new(0, Reply.Add(world, writer, topic, text, world.Now));
    }

    /// <summary>
    /// Whether the writer opened a thread within the pause before now; one dated later, by a clock set back since,
    /// does not hold them up. Asked before the new thread is added, so that a call on a reader, which leaves that row
    /// for the writer, need not ask it of the writer's file.
    /// </summary>
    private static bool OpenedWithinPause(World world, Player writer) => world.Db.Number($"""
        SELECT COUNT(*) FROM board_topics
        WHERE writer_id = {writer.Id} AND created_at > {world.Now - ThreadPause} AND created_at <= {world.Now}
        """) > 0;

    /// <summary>The board's owner; none or 0 is the caller's own board. An unknown owner refuses.</summary>
    public static Player OwnerOf(Call call, int? ownerId) =>
        ownerId is { } id and not 0 && id != call.Player.Id
            ? call.World.FindPlayer(id) ?? throw new RefusalException(NoSuchPost)
            : call.Player;

    public static Topic TopicOf(Call call, int topicId) =>
        call.Db.Find<Topic>(topicId) ?? throw new RefusalException(NoSuchPost);

    public static Reply ReplyOf(Call call, int replyId) =>
        call.Db.Find<Reply>(replyId) ?? throw new RefusalException(NoSuchPost);
}

/// <summary>A post that was written, or the code that refused it; 0 with the post when done.</summary>
public readonly record struct Posted<T>(int Code, T? Post)
    where T : class;

/// <summary>A genre of the common board's threads.</summary>
public sealed record BoardGenre
{
    public int Genre { get; init; }

    public string Name { get; init; } = "";
}
