using Wendra.Game.Avatar;

namespace Wendra.Game.Home.Clothes;

/// <summary>How an outfit changes on the clothes screen. Nothing here reaches the server until it is saved.</summary>
public static class Dressing
{
    /// <summary>The five features, of which an avatar wears one each, in the order that they are completed.</summary>
    public static readonly AvatarType[] BodyTypes =
        [AvatarType.Face, AvatarType.Eye, AvatarType.Nose, AvatarType.Mouth, AvatarType.Hair];

    /// <summary>
    /// Takes a worn piece of clothing off, or puts a part on in place of those it displaces. A feature is never
    /// taken off: tapping the worn one only moves it to the end.
    /// </summary>
    /// <returns>Whether it came off, and the parts that made room for it.</returns>
    public static OutfitChange Tap(UserWearAvatar outfit, int id)
    {
        if (TypeOf(id) == AvatarType.None && outfit.ItemIds.LastIndexOf(id) is var at and >= 0)
        {
            outfit.ItemIds.RemoveAt(at);
            return new(true, []);
        }

        return new(false, AvatarEdit.SetOccupy(outfit, id));
    }

    /// <summary>Takes off everything but the features, which keep their order. Returns what came off.</summary>
    public static List<int> TakeOffAll(UserWearAvatar outfit)
    {
        var removed = outfit.ItemIds.Where(id => TypeOf(id) == AvatarType.None).Reverse().ToList();
        outfit.ItemIds.RemoveAll(removed.Contains);
        return removed;
    }

    /// <summary>
    /// Leaves exactly one worn part of each feature: of two, the first worn stays; a missing one is the first owned
    /// that suits the player's sex.
    /// </summary>
    public static void CheckAvatarType(UserWearAvatar saved, IEnumerable<UserHaveAvatar> owned, Gender sex)
    {
        foreach (var type in BodyTypes)
        {
            var worn = saved.ItemIds.Count(id => TypeOf(id) == type);
            for (var at = saved.ItemIds.Count - 1; at > 0 && worn > 1; at--)
            {
                if (TypeOf(saved.ItemIds[at]) != type)
                    continue;
                saved.ItemIds.RemoveAt(at);
                worn--;
            }

            if (worn > 0)
                continue;
            var spare = owned.Select(held => held.AvatarId).FirstOrDefault(id =>
                TypeOf(id) == type && Suits(GameData.Masters.GetMasterAvatarData(id).Sex, sex)
                    && !saved.ItemIds.Contains(id),
                -1);
            if (spare >= 0)
                saved.ItemIds.Add(spare);
        }
    }

    /// <summary>Whether the outfit differs from the one worn on entry; the order does not count.</summary>
    public static bool IsChanged(UserWearAvatar entry, UserWearAvatar now) =>
        now.ItemIds.Count != entry.ItemIds.Count || !now.ItemIds.All(entry.ItemIds.Contains);

    /// <summary>Whether a part made for a sex may be worn by a player of a sex.</summary>
    public static bool Suits(AvatarSex made, Gender player) => (made, player) switch
    {
        (AvatarSex.Woman, Gender.Man) or (AvatarSex.Man, Gender.Woman) => false,
        _ => true,
    };

    /// <summary>Whether a part suits the player's state: some are made for the married, some for singles.</summary>
    public static bool Suits(MaritalStatus made, bool married) =>
        made != (married ? MaritalStatus.UnMarried : MaritalStatus.Married);

    /// <summary>The first worn part of a category that stands beside the figure, or -1.</summary>
    public static int Decoration(IEnumerable<int> itemIds, AvatarCategory category) =>
        itemIds.FirstOrDefault(id => GameData.Masters.GetMasterAvatarData(id) is { Id: not -1 } part
            && part.Category == category, -1);

    private static AvatarType TypeOf(int id) => GameData.Masters.GetMasterAvatarData(id).Type;
}

/// <summary>What a tap on a part did to an outfit: whether it came off, and the parts that made room for it.</summary>
public readonly record struct OutfitChange(bool TookOff, List<int> Displaced);
