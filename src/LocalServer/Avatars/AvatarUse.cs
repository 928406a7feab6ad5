namespace Wendra.LocalServer.Avatars;

/// <summary>When a player last put a part on, which the wardrobe sorts by.</summary>
[Table("avatar_uses")]
public sealed class AvatarUse
{
    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int ItemId { get; init; }

    public DateTimeOffset UsedAt { get; set; }

    public static Dictionary<int, DateTimeOffset> Of(World world, Player player) => world.Db
        .Where<AvatarUse>($"player_id = {player.Id}").ToDictionary(use => use.ItemId, use => use.UsedAt);

    /// <summary>Stamps the parts that were not worn before.</summary>
    public static void Stamp(World world, Player player, IEnumerable<int> putOn)
    {
        foreach (var id in putOn)
        {
            if (world.Db.Find<AvatarUse>(player.Id, id) is { } use)
                use.UsedAt = world.Now;
            else
                world.Db.Add(new AvatarUse { PlayerId = player.Id, ItemId = id, UsedAt = world.Now });
        }
    }
}
