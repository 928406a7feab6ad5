using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Calendar;

namespace Wendra.LocalServer.Presents;

/// <summary>
/// Giving one piece of something to a friend or the spouse, at most once an interval to the same person unless the
/// sender pays HP. Residents give presents by the same rules, through <see cref="Send"/>.
/// </summary>
public static class Presents
{
    public const int CannotBeGiven = 1;
    public const int NotAFriend = 2;
    public const int TooSoon = 3;
    public const int NotHeld = 4;
    public const int LevelTooLow = 5;
    public const int NotEnoughHp = 6;
    public const int AccountTooNew = 7;
    public const int Blacklisted = 8;

    public static TimeSpan Interval { get; } = TimeSpan.FromSeconds(Rules.Int("PRESENT_INTERVAL"));

    public static int SkipPrice { get; } = Rules.Int("PRESENT_FORCE_SEND_AP");

    /// <summary>How long an account must exist before it gives anything but crops.</summary>
    public static TimeSpan NewAccount { get; } = TimeSpan.FromSeconds(Rules.Int("PRESENT_REGISTER_LIMIT_TIME"));

    private static readonly Dictionary<ItemKind, string> LevelLimits = new()
    {
        [ItemKind.Crop] = "PRESENT_SEND_LIMIT_FARM_LEVEL_CROP",
        [ItemKind.Object] = "PRESENT_SEND_LEVEL_OBJECT",
        [ItemKind.Avatar] = "PRESENT_SEND_LEVEL_AVATAR_ITEM",
        [ItemKind.Item] = "PRESENT_SEND_LEVEL_SUPPORT_ITEM",
        [ItemKind.Interior] = "PRESENT_SEND_LEVEL_INTERIOR_ITEM",
        [ItemKind.ProductB] = "PRESENT_SEND_LEVEL_PRODUCT_ITEM",
        [ItemKind.Animal] = "PRESENT_SEND_LEVEL_ANIMAL_ITEM",
        [ItemKind.Cage] = "PRESENT_SEND_LEVEL_CAGE_ITEM",
    };

    /// <summary>The farm level needed to give a kind; the kinds missing here cannot be given at all.</summary>
    private static readonly Dictionary<ItemKind, int> NeededLevel =
        LevelLimits.ToDictionary(limit => limit.Key, limit => Rules.Int(limit.Value));

    /// <summary>The last present from one player to another, if any.</summary>
    public static DateTimeOffset? LastSent(World world, Player sender, Player recipient) =>
        world.Db.Where<Present>(
                $"sender_id = {sender.Id} AND recipient_id = {recipient.Id} ORDER BY sent_at DESC LIMIT 1")
            .FirstOrDefault()?.SentAt;

    /// <summary>The last present from one player to each recipient who had one, by the recipient's id.</summary>
    public static Dictionary<int, DateTimeOffset> LastSentTo(
        World world, Player sender, IReadOnlyCollection<int> recipientIds) => world.Db.Numbers($"""
            SELECT recipient_id, MAX(sent_at) FROM presents
            WHERE sender_id = {sender.Id} AND recipient_id IN (SELECT value FROM json_each({recipientIds}))
            GROUP BY recipient_id
            """)
        .ToDictionary(last => (int)last.Key, last => DateTimeOffset.FromUnixTimeSeconds(last.Value));

    /// <summary>Whether the sender may give the recipient something now without paying for it.</summary>
    public static bool MaySendNow(World world, Player sender, Player recipient) =>
        MaySendAfter(world, LastSent(world, sender, recipient));

    /// <summary>Whether a present may be given now for nothing after the last, given at that moment if any.</summary>
    public static bool MaySendAfter(World world, DateTimeOffset? last) => last is null || last + Interval <= world.Now;

    /// <summary>Whether the recipient takes anything from the sender: not from one on their black list.</summary>
    public static bool MayGive(World world, Player sender, Player recipient) =>
        !BlacklistEntry.Has(world, recipient, sender);

    /// <summary>
    /// Gives one piece, or refuses with a code of "present.send" and changes nothing. Returns the friendship gained,
    /// which is also added to the pair's friendship.
    /// </summary>
    /// <param name="pay">Pays HP to give inside the interval, where a present is otherwise refused.</param>
    public static long Send(World world, Player sender, Player recipient, ItemKind kind, int id, bool pay)
    {
        RefusalException.If(sender.Id == recipient.Id, NotAFriend);
        var friendship = Friendship.Between(world, sender, recipient);
        var spouse = Couple.Of(world, sender)?.SpouseOf(sender) == recipient.Id;
        RefusalException.If(friendship is null && !spouse, NotAFriend);
        RefusalException.If(!MayGive(world, sender, recipient), Blacklisted);

        RefusalException.Unless(NeededLevel.TryGetValue(kind.Unranked(), out var level), CannotBeGiven);
        var goods = Masters.FindGoods(kind, id);
        RefusalException.If(goods is null or { Ungivable: 1 }, CannotBeGiven);
        RefusalException.If(sender.Level < level, LevelTooLow);
        RefusalException.If(kind.Unranked() != ItemKind.Crop && sender.RegisteredAt + NewAccount >= world.Now,
            AccountTooNew);
        CheckHeld(world, sender, kind, id);

        if (!MaySendNow(world, sender, recipient))
        {
            RefusalException.Unless(pay, TooSoon);
            RefusalException.If(sender.Hp < SkipPrice, NotEnoughHp);
            sender.Hp -= SkipPrice;
        }
        else
        {
            // Free once an interval: two presents to the same friend at once, each of a row of its own, would each
            // find the last one long enough ago, where seeds bring no friendship to tell them apart.
            world.Db.Expect($"""
                SELECT COUNT(*) FROM presents
                WHERE sender_id = {sender.Id} AND recipient_id = {recipient.Id} AND sent_at > {world.Now - Interval}
                """, 0);
        }

        world.InventoryOf(sender).Take(kind, id, 1, NotHeld);
        Present.Send(world, sender.Id, recipient, kind, id, 1);

        var gained = Gain(world, goods.Friendship, kind);
        friendship?.Points += gained;
        return gained;
    }

    /// <summary>The friendship that a present adds: its worth, by its rank, in the present event's measure.</summary>
    public static long Gain(World world, long friendly, ItemKind kind)
    {
        // The client shows the same figure before the present goes, so it is reckoned as the client reckons it.
        var worth = kind.Rank() is { } rank ? (int)(friendly * Rules.RateOf(rank)) : friendly;
        return worth * Campaign.PercentOf(world, CampaignKind.PresentFriendship) / 100;
    }

    private static void CheckHeld(World world, Player sender, ItemKind kind, int id)
    {
        var slot = world.Db.Find<Possession>(sender.Id, kind, id);
        RefusalException.If(slot is not { Count: > 0 }, NotHeld);
        RefusalException.If(slot.Locked, CannotBeGiven);

        // The clothes on one's back are not given away.
        if (kind != ItemKind.Avatar || slot.Count > 1)
            return;
        RefusalException.If(sender.Wear.Contains(id), CannotBeGiven);
        // Nor the last of them while a change of clothes beside it puts them on, which writes rows of its own alone.
        world.Db.Expect($"""
            SELECT COUNT(*) FROM players, json_each(players.wear)
            WHERE players.id = {sender.Id} AND json_each.value = {id}
            """, 0);
    }
}
