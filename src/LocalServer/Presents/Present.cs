using Wendra.Protocol.Presents;

namespace Wendra.LocalServer.Presents;

/// <summary>One present on its way: it waits in the recipient's gift box until it is taken.</summary>
[Table("presents")]
public sealed class Present
{
    /// <summary>The sender of what the game itself gives, such as a gacha's prizes.</summary>
    public const int FromTheGame = 0;

    /// <summary>The sender that the client's lists are told for what the game gives.</summary>
    private const int NoSender = -1;

    [Key]
    public int Id { get; init; }

    public int SenderId { get; init; }

    public int RecipientId { get; init; }

    public ItemKind Kind { get; init; }

    public int ItemId { get; init; }

    public int Count { get; init; }

    public DateTimeOffset SentAt { get; init; }

    /// <summary>Taken out of the gift box into the warehouse.</summary>
    public bool Received { get; set; }

    /// <summary>The sender as the client's lists are told it.</summary>
    public int ListedSenderId => SenderId == FromTheGame ? NoSender : SenderId;

    /// <summary>Puts a present in the recipient's gift box, sent now.</summary>
    public static Present Send(World world, int senderId, Player recipient, ItemKind kind, int itemId, int count) =>
        world.Db.Add(new Present
        {
            Id = world.Db.NextId<Present>(),
            SenderId = senderId,
            RecipientId = recipient.Id,
            Kind = kind,
            ItemId = itemId,
            Count = count,
            SentAt = world.Now,
        });

    /// <summary>The present as a row of one of the client's lists, with what every such row tells of it.</summary>
    public T Row<T>() where T : PresentRow, new() =>
        new() { Id = Id, ItemKind = (int)Kind, ItemId = ItemId, ItemNum = Count };

    /// <summary>The senders among the ids who are players, each once.</summary>
    public static IEnumerable<int> Players(IEnumerable<int> senderIds) =>
        senderIds.Where(id => id != FromTheGame).Distinct();
}
