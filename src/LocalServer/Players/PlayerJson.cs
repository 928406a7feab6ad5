using System.Collections.Concurrent;
using Wendra.LocalServer.Avatars;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Players;

/// <summary>The shapes in which answers describe a player.</summary>
public static class PlayerJson
{
    private const int FinishedTutorialFlag = 1;
    private const int EnlargementPurchaseFlag = 2;

    /// <summary>The "user_param" of every answer. The client resets whatever is left out.</summary>
    public static PlayerFigures Parameters(Player player, TimeZoneInfo zone) => new()
    {
        UserId = player.Id,
        Name = player.Name,
        ActionPoints = player.Hp,
        ActionPointsMax = player.HpMax,
        ActionPointSeconds = Player.SecondsPerHp,
        ActionPointsCountedAt = Wire.Moment(player.HpCountedAt, zone),
        Level = player.Level,
        MarriageLevel = player.MarriageLevel,
        Exp = player.Exp,
        ExpNext = LevelCurve.Farm.NextToReach(player.Level),
        Sex = (int)player.Sex,
        Gold = player.Gold,
        Money = player.Money,
        Flags = (player.InTutorial ? 0 : FinishedTutorialFlag)
            | (player.MayBuyEnlargement ? EnlargementPurchaseFlag : 0),
        CoupleIdx = player.CoupleIdx,
        GoldChips = player.GoldChips,
    };

    /// <summary>Outfits told apart so far, kept within a bound, as every row of a long list shows one.</summary>
    private const int MostOutfits = 4096;

    /// <summary>
    /// The sets that each outfit completes and its hash: working out the sets goes through every set of the master
    /// data, and a list of hundreds of friends did that for every row.
    /// </summary>
    private static readonly ConcurrentDictionary<string, (IReadOnlyList<int> Series, string Hash)> Outfits = new();

    /// <summary>A worn set. The hash changes with the clothes, so that the client fetches a new portrait.</summary>
    public static WornSet Avatar(Player player) => Avatar(player.Wear);

    /// <summary>The set of these avatar parts, for a list that reads no more of a player than it tells.</summary>
    public static WornSet Avatar(int[] wear)
    {
        var (series, hash) = Outfit(wear);
        return new() { Items = wear, Series = series, Hash = hash };
    }

    private static (IReadOnlyList<int> Series, string Hash) Outfit(int[] wear)
    {
        var outfit = string.Join(',', wear);
        if (Outfits.TryGetValue(outfit, out var known))
            return known;
        known = (AvatarSeries.Of(wear), ContentVersion.Fingerprint(outfit));
        if (Outfits.Count < MostOutfits)
            Outfits.TryAdd(outfit, known);
        return known;
    }

    /// <summary>Another player as lists show them.</summary>
    public static UserSummary Summary(World world, Player player) => new()
    {
        UserId = player.Id,
        Name = player.Name,
        Level = player.Level,
        MarriageLevel = player.MarriageLevel,
        Sex = (int)player.Sex,
        CoupleIdx = player.CoupleIdx,
        Part = (int)(Couple.Of(world, player)?.PartOf(player) ?? CoupleRole.None),
        HouseGrade = player.HouseGrade,
        Comment = player.Comment,
        Avatar = Avatar(player),
        LastLogin = Wire.Moment(player.LastLoginAt, world.Zone),
    };

    /// <summary>The "levelup" section, or null when the player is still at <paramref name="levelBefore"/>.</summary>
    public static FarmLevelUp? LevelUp(Player player, int levelBefore) => player.Level == levelBefore ? null : new()
    {
        Level = player.Level,
        LevelBefore = levelBefore,
        BaseHp = player.BaseHp,
        BaseStrength = player.BaseStr,
        BaseIntelligence = player.BaseInt,
        FieldMax = player.FieldMax,
        StatusPoints = player.StatusPoints,
    };

    public static MarriageLevelUp? MarriageLevelUp(Player player, int levelBefore) =>
        player.MarriageLevel == levelBefore
            ? null
            : new()
            {
                Level = player.MarriageLevel,
                LevelBefore = levelBefore,
                AddedFriendPower = FriendSlots.PowerAt(player.MarriageLevel) - FriendSlots.PowerAt(levelBefore),
            };

    /// <summary>The warehouse capacities; the page and the item list name that of support items differently.</summary>
    public static WarehouseCapacities Capacities(Player player)
    {
        var slots = player.WarehouseCapacity;
        return new WarehouseCapacities
        {
            Crops = slots,
            Objects = slots,
            AvatarItems = slots,
            InteriorItems = slots,
            Animals = slots,
            Cages = slots,
            Products = slots,
            Items = Inventory.SupportItemSlots,
            SupportItems = Inventory.SupportItemSlots,
        };
    }
}
