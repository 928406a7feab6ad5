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

    /// <summary>Refuses an outfit that is not the player's to wear, or that cannot be worn at once.</summary>
    public static void Check(Player player, Inventory inventory, IReadOnlyList<int> wear)
    {
        RefusalException.If(wear.Distinct().Count() != wear.Count, NotWearable);
        var parts = wear.Select(Masters.Avatars.Find).ToList();
        RefusalException.If(parts.Any(part => part is null), NotOwned);

        RefusalException.If(wear.Any(id => inventory.Count(ItemKind.Avatar, id) == 0), NotOwned);
        inventory.ExpectHeld(ItemKind.Avatar, wear);
        RefusalException.Unless(parts.All(part => Suits(player, part!)), NotWearable);
        foreach (var type in Enumerable.Range(0, FeatureTypes))
            RefusalException.Unless(parts.Count(part => part!.Type == type) == 1, NotWearable);
        var clothes = parts.Where(part => part!.Type == NoFeature).ToList();
        var overlapping = clothes.Index().Any(one => clothes.Skip(one.Index + 1)
            .Any(other => (one.Item!.Occupy & other!.Occupy) != 0));
        RefusalException.If(overlapping, NotWearable);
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
