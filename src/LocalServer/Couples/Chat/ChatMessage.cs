using Wendra.Protocol.Couples;

namespace Wendra.LocalServer.Couples.Chat;

/// <summary>Who took a message down. The numbers are those of the wire.</summary>
public enum ChatStatus
{
    Shown = 0,
    ByOperator = 1,
    ByOwner = 2,
    ByWriter = 3,
}

/// <summary>One message of a couple's chat, which only the two of them write.</summary>
[Table("couple_chats")]
public sealed class ChatMessage
{
    [Key]
    public int Idx { get; init; }

    public int CoupleIdx { get; init; }

    public int UserId { get; init; }

    public string Text { get; init; } = "";

    public ChatStatus Status { get; set; }

    /// <summary>The goods given; only the spouse gives one, so it is 0 or 1.</summary>
    public int Good { get; set; }

    public DateTimeOffset WrittenAt { get; init; }

    public static ChatMessage Write(World world, Couple couple, Player writer, string text) =>
        world.Db.Add(new ChatMessage
        {
            Idx = world.Db.NextId<ChatMessage>(),
            CoupleIdx = couple.Idx,
            UserId = writer.Id,
            Text = text,
            WrittenAt = world.Now,
        });

    /// <summary>A page of the couple's messages, newest first, older than <paramref name="before"/> if given.</summary>
    public static List<ChatMessage> Page(World world, Couple couple, int? before, int size) =>
        world.Db.Where<ChatMessage>(
            $"couple_idx = {couple.Idx} AND idx < {before ?? int.MaxValue} ORDER BY idx DESC LIMIT {size}");

    public static ChatMessage? Newest(World world, Couple couple) => Page(world, couple, null, 1).FirstOrDefault();

    public static long CountOf(World world, Couple couple) =>
        world.Db.Number($"SELECT COUNT(*) FROM couple_chats WHERE couple_idx = {couple.Idx}");

    /// <summary>The message as the chat lists it; a message taken down keeps its words to itself.</summary>
    public ChatLine Line(Call call) => new()
    {
        Idx = Idx,
        UserId = UserId,
        Status = (int)Status,
        Text = Status == ChatStatus.Shown ? Text : "",
        WrittenAt = call.Moment(WrittenAt),
        Good = Good,
    };
}
