using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>How many friends a player may have: a bought capacity, and what the marriage levels add.</summary>
[Table("friend_slots")]
public sealed class FriendSlots
{
    public const int FirstCap = 50;

    private const int LevelsPerSlot = 5;

    /// <summary>The grades on sale, each with its new capacity and its price in diamonds.</summary>
    public static readonly SlotGrade[] Grades = [new(1, 60, 50), new(2, 70, 80), new(3, 80, 120), new(4, 100, 200)];

    [Key]
    public int PlayerId { get; init; }

    /// <summary>How many grades were bought.</summary>
    public int Grade { get; set; }

    public int Cap => Grade == 0 ? FirstCap : Grades[Grade - 1].Cap;

    /// <summary>The grade that could be bought next, or null at the top.</summary>
    public SlotGrade? Next => Grade < Grades.Length ? Grades[Grade] : null;

    /// <summary>The "next_friend_space" of answers; null at the top.</summary>
    public SpaceOffer? NextOffer =>
        Next is { } next ? new() { Grade = next.Grade, Cap = next.Cap, Price = next.Price } : null;

    /// <summary>A friend slot for every fifth marriage level.</summary>
    public static int PowerOf(Player player) => PowerAt(player.MarriageLevel);

    public static int PowerAt(int marriageLevel) => marriageLevel / LevelsPerSlot;

    public static FriendSlots Of(World world, Player player) =>
        world.Db.FindOrBlank(new FriendSlots { PlayerId = player.Id });

    public static int Total(World world, Player player) => Of(world, player).Cap + PowerOf(player);

    /// <summary>
    /// Whether the player has as many friends as slots. They are counted only as far as the slots go: a resident who
    /// welcomes newcomers is a friend of every player.
    /// </summary>
    public static bool IsFull(World world, Player player)
    {
        var total = Total(world, player);
        return Friendship.CountOf(world, player, upTo: total) >= total;
    }

    /// <summary>Buys the next grade for the caller, or refuses the call.</summary>
    public static void Upgrade(Call call)
    {
        const int atTop = 1, notEnoughDiamonds = 2;
        var slots = call.Db.FindOrAdd(new FriendSlots { PlayerId = call.Player.Id });
        var next = slots.Next ?? throw new RefusalException(atTop);
        call.PayDiamonds(next.Price, Purpose.FriendSpace, notEnoughDiamonds);
        slots.Grade = next.Grade;
    }
}

/// <summary>A grade of friend slots on sale: its number from 1, the capacity that it gives and its price.</summary>
public readonly record struct SlotGrade(int Grade, int Cap, int Price);
