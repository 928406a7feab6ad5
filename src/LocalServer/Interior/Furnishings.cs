using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Interior;

/// <summary>The furnished rooms that players find when they first look, and the boxes that a new house holds.</summary>
public static class Furnishings
{
    private static readonly Plan Plans = Bundled.Json<Plan>("Interior/furnishings.json");

    /// <summary>Slot and item id of each furnishing.</summary>
    public static IEnumerable<(int Slot, int ItemId)> For(Player owner, RoomScene scene, int ownerId)
    {
        var choices = scene == RoomScene.Couple ? Plans.CoupleRooms : Plans.Rooms;
        var layout = owner.IsResident || scene == RoomScene.Couple
            ? choices[SeededRandom.Of("room", ownerId, scene).Next(choices.Length)]
            : Plans.StarterRoom;
        return layout.Select(entry => (entry[0], entry[1]));
    }

    [Hook]
    private static void Unpack(World world, PlayerRegistered registered)
    {
        foreach (var entry in Plans.StarterStock)
            world.InventoryOf(registered.Player).Give(ItemKind.Interior, entry[0], entry[1]);
    }

    private sealed record Plan(int[][] StarterRoom, int[][] StarterStock, int[][][] Rooms, int[][][] CoupleRooms);
}
