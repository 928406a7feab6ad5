using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Farms;

/// <summary>Resident friends drop by a player's farm and water what has run dry, as a friend may.</summary>
internal static class ResidentVisits
{
    private const int MostWaterings = 4;

    [Move("farm.visit", EveryHours = 3)]
    private static void Visit(Move move, Player player)
    {
        var world = move.World;
        if (move.Pick(move.ResidentFriendsOf(player)) is not { } resident)
            return;
        var dry = Farm.Own(world, player).Crops.Values
            .Where(crop => !crop.IsRipe && crop.Water == 0)
            .OrderBy(crop => crop.FieldId)
            .Take(MostWaterings)
            .ToList();
        foreach (var crop in dry)
            crop.GiveWater();
        Friendship.Between(world, player, resident)?.Points += dry.Count;
        resident.LastLoginAt = move.At;
    }
}
