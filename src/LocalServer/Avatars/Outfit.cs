using Wendra.Protocol;

namespace Wendra.LocalServer.Avatars;

/// <summary>What an outfit must be before it is saved.</summary>
public static class Outfit
{
    public const int NotOwned = 1;
    public const int NotWearable = 2;

    /// <summary>Face, eyes, nose, mouth and hair: one of each is always worn.</summary>
    private const int FeatureTypes = 5;

    private const int NoFeature = -1;
    private const int ForMen = 1, ForWomen = 2;
    private const int ForSingles = 1, ForMarried = 2;

    /// <summary>
    /// Whether the outfit is the player's to wear and can be worn at once: the result code, 0 when it can.
    /// </summary>
    public static int Check(Player player, Inventory inventory, IReadOnlyList<int> wear)
    {
        if (wear.Distinct().Count() != wear.Count)
            return NotWearable;
        var parts = wear.Select(Masters.Avatars.Find).ToList();
        if (parts.Any(part => part is null) || wear.Any(id => inventory.Count(ItemKind.Avatar, id) == 0))
            return NotOwned;
        inventory.ExpectHeld(ItemKind.Avatar, wear);
        if (!parts.All(part => Suits(player, part!)))
            return NotWearable;
        if (Enumerable.Range(0, FeatureTypes).Any(type => parts.Count(part => part!.Type == type) != 1))
            return NotWearable;
        var clothes = parts.Where(part => part!.Type == NoFeature).ToList();
        var overlapping = clothes.Index().Any(one => clothes.Skip(one.Index + 1)
            .Any(other => (one.Item!.Occupy & other!.Occupy) != 0));
        return overlapping ? NotWearable : ResultCodes.Success;
    }

    /// <summary>
    /// Takes off what the player's new state no longer allows, such as a pair's pendant after a divorce: kept on, it
    /// would have every later outfit refused.
    /// </summary>
    public static void TakeOffUnsuited(Player player) =>
        player.Wear = [.. player.Wear.Where(id => Masters.Avatars.Find(id) is not { } part || Suits(player, part))];

    /// <summary>Whether a part is made for the player's sex and state.</summary>
    public static bool Suits(Player player, AvatarRow part)
    {
        var wrongSex = player.Sex == Sex.Man ? ForWomen : ForMen;
        var wrongState = player.CoupleIdx == Player.NoCouple ? ForMarried : ForSingles;
        return part.Sex != wrongSex && part.Married != wrongState;
    }
}
