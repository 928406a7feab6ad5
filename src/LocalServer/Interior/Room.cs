using static System.FormattableString;

namespace Wendra.LocalServer.Interior;

/// <summary>Which room of its owner: a player's own, or the one that a couple shares.</summary>
public enum RoomScene
{
    Own = 0,
    Couple = 1,
}

/// <summary>
/// A decorated room. Its owner is a player, or for the couple's room the couple. Each is furnished when it is first
/// looked at: a resident's as the village's seed picks, a new player's with what every house comes with.
/// </summary>
[Table("rooms")]
public sealed class Room
{
    [Key]
    public int OwnerId { get; init; }

    [Key]
    public RoomScene Scene { get; init; }

    /// <summary>Rises with each save, so that whoever shows the room knows to load it again.</summary>
    public int Version { get; set; }

    public int NextKey { get; set; }

    public DateTimeOffset SavedAt { get; set; }

    /// <summary>What changes with each save, for the lists shown over a room.</summary>
    public string Updated => Invariant($"{Version}-{SavedAt.ToUnixTimeSeconds()}");

    /// <summary>A player's own room, or their couple's; null for the couple room of a single.</summary>
    public static Room? Of(World world, Player owner, RoomScene scene)
    {
        var ownerId = scene == RoomScene.Own ? owner.Id : owner.CoupleIdx;
        if (ownerId == Player.NoCouple)
            return null;
        if (world.Db.Find<Room>(ownerId, scene) is { } room)
            return room;
        room = world.Db.Add(new Room { OwnerId = ownerId, Scene = scene, SavedAt = world.Now });

        // A couple has furnished their room together, turn about; two who marry again bring back their own.
        var couple = scene == RoomScene.Couple ? Couple.Of(world, owner) : null;
        if (couple is not null && !FirstWedding.IsFirst(world, couple))
            return room;
        int[] placers = couple is not null ? [couple.HusbandId, couple.WifeId] : [owner.Id];
        foreach (var (index, (slot, itemId)) in Furnishings.For(owner, scene, ownerId).Index())
            room.Put(world, slot, itemId, placers[index % placers.Length]);
        return room;
    }

    public List<RoomItem> Items(World world) =>
        world.Db.Where<RoomItem>($"owner_id = {OwnerId} AND scene = {Scene} ORDER BY slot, key");

    public RoomItem Put(World world, int slot, int itemId, int placedBy) => world.Db.Add(new RoomItem
    {
        OwnerId = OwnerId,
        Scene = Scene,
        Key = Invariant($"i{++NextKey}"),
        Slot = slot,
        ItemId = itemId,
        PlacedBy = placedBy,
    });
}
