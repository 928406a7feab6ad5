namespace Wendra.LocalServer.Boards;

/// <summary>
/// Writing on the boards. Players and residents post alike, through the methods here, which return the call's result
/// code: 0 when done.
/// </summary>
public static class Posting
{
    public const int PageSize = 10;

    /// <summary>Replies and common-board titles are short; a thread on a player's board may say more.</summary>
    public const int ReplyLimit = 32, TitleLimit = 32, TopicLimit = 100;

    public const int NoSuchPost = 1;

    /// <summary>The "text_error" of a refused text.</summary>
    public const int Empty = 1, TooLong = 2;

    public static IReadOnlyList<BoardGenre> Genres { get; } = [.. MasterTable.Named("board_genre").Read<BoardGenre>()];

    /// <summary>Line breaks go; everything else is kept as the writer typed it.</summary>
    public static string Clean(string text) => text.Replace("\r", "").Replace("\n", "");

    /// <summary>
    /// Opens a thread on the owner's board, or on the common board when the owner is null. A refused text gives its
    /// own code negated, which the call answers as its "text_error".
    /// </summary>
    public static (int Code, Topic? Topic) PostTopic(World world, Player writer, Player? owner, int genre, string text)
    {
        const int unknownGenre = 1, notOwnersFriend = 3;
        text = Clean(text);
        var code = owner is null ? (Genres.Any(row => row.Genre == genre) ? 0 : unknownGenre)
            : owner.Id != writer.Id && Friendship.Between(world, writer, owner) is null ? notOwnersFriend
            : 0;
        code = code != 0 ? code : -TextCode(text, owner is null ? TitleLimit : TopicLimit);
        if (code != 0)
            return (code, null);
        var topic = world.Db.Add(new Topic
        {
            Id = world.Db.NextId<Topic>(),
            OwnerId = owner?.Id ?? Topic.CommonBoard,
            WriterId = writer.Id,
            Genre = owner is null ? genre : Topic.NoGenre,
            Text = text,
            CreatedAt = world.Now,
            RepliedAt = world.Now,
        });
        return (0, topic);
    }

    /// <summary>Answers a thread; a refused text gives its own code negated, as for a thread.</summary>
    public static (int Code, Reply? Reply) PostReply(World world, Player writer, Topic topic, string text)
    {
        text = Clean(text);
        var code = new Rights(world, writer).ToReply(topic);
        code = code != 0 ? code : -TextCode(text, ReplyLimit);
        if (code != 0)
            return (code, null);
        topic.RepliedAt = world.Now;
        var reply = world.Db.Add(new Reply
        {
            Id = world.Db.NextId<Reply>(),
            TopicId = topic.Id,
            WriterId = writer.Id,
            Text = text,
            CreatedAt = world.Now,
        });
        return (0, reply);
    }

    private static int TextCode(string text, int limit) =>
        text.Trim().Length == 0 ? Empty : text.Length > limit ? TooLong : 0;

    /// <summary>
    /// The board's owner, from "ouid"; absent or 0 is the player's own board. An unknown owner refuses.
    /// </summary>
    public static Player OwnerOf(Call call) =>
        call.Params.Int("ouid", 0) is var id and not 0 && id != call.Player.Id
            ? call.World.FindPlayer(id) ?? throw new Refusal(NoSuchPost)
            : call.Player;

    public static Topic TopicOf(Call call) =>
        call.Db.Find<Topic>(call.Params.Int("topic")) ?? throw new Refusal(NoSuchPost);

    public static Reply ReplyOf(Call call) =>
        call.Db.Find<Reply>(call.Params.Int("reply")) ?? throw new Refusal(NoSuchPost);
}

/// <summary>A genre of the common board's threads.</summary>
public sealed record BoardGenre
{
    public int Genre { get; init; }

    public string Name { get; init; } = "";
}
