using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Presents;

/// <summary>Residents give their friends what grows on their farms, and thank them for presents in kind.</summary>
public static class PresentMoves
{
    /// <summary>A resident takes a present, and thanks for it, within five hours and a half.</summary>
    public static readonly TimeSpan TakenWithin = TimeSpan.FromHours(5.5);

    public static readonly Delay ThanksWait = new(TimeSpan.FromMinutes(20), TimeSpan.FromHours(5));

    /// <summary>
    /// A present from a player in their first day is taken and thanked for within the quarter hour, move and wait
    /// together.
    /// </summary>
    public static readonly TimeSpan NewcomerThankedWithin = TimeSpan.FromMinutes(15);

    /// <summary>How often the residents look for presents to take.</summary>
    public const double ThanksEveryHours = 3.0 / 60;

    public static readonly Delay NewcomersWait =
        Delay.Within(TimeSpan.FromMinutes(3), NewcomerThankedWithin, ThanksEveryHours);

    [Move("present.send", EveryHours = 8)]
    private static void Give(Move move, Player player)
    {
        var world = move.World;
        var friends = move.ResidentFriendsOf(player)
            .Where(friend => MayGiveNow(world, friend, player))
            .ToList();
        if (move.Pick(friends) is { } resident)
            GiveCrop(move, resident, player);
    }

    // Every three minutes, so that a newcomer's present meets its thanks soon after the resident has decided.
    [Move("present.thank", EveryHours = ThanksEveryHours)]
    private static void Thank(Move move)
    {
        var world = move.World;
        var toResidents = world.Db.Where<Present>(
            $"NOT received AND recipient_id IN (SELECT id FROM players WHERE is_resident = 1) ORDER BY sent_at, id");
        foreach (var present in toResidents)
        {
            var sender = world.Player(present.SenderId);
            var wait = FriendMoves.IsNewcomer(sender, present.SentAt) ? NewcomersWait : ThanksWait;
            if (move.AfterWait(present.SentAt, wait, "present.thank", present.Id) is null)
                continue;
            var resident = world.Player(present.RecipientId);
            present.Received = true;
            world.InventoryOf(resident).Give(present.Kind, present.ItemId, present.Count);
            if (Friendship.Between(world, resident, sender) is not null && MayGiveNow(world, resident, sender))
                GiveCrop(move, resident, sender);
        }
    }

    /// <summary>Whether the resident may give the player a present now, by the rules that bind every player.</summary>
    private static bool MayGiveNow(World world, Player resident, Player recipient) =>
        Presents.MaySendNow(world, resident, recipient) && Presents.MayGive(world, resident, recipient);

    /// <summary>Picks a piece of the resident's harvest and gives it by the rules that bind every player.</summary>
    private static void GiveCrop(Move move, Player resident, Player recipient)
    {
        var crops = Resident.Of(resident)?.Crops.Where(id => Masters.Crops.Find(id) is { Ungivable: 0 }).ToList() ?? [];
        if (crops.Count == 0)
            return;
        var crop = crops[move.Dice.Next(crops.Count)];
        move.World.InventoryOf(resident).Give(ItemKind.Crop, crop, 1);
        Presents.Send(move.World, resident, recipient, ItemKind.Crop, crop, pay: false);
        resident.LastLoginAt = move.At;
    }
}
