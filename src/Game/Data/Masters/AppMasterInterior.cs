using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A furnishing of the room.</summary>
public sealed class AppMasterInterior : AppMasterGoods
{
    public Raritykind Rarity;
    public int SizeX;
    public InteriorCategory Category;
    public int SizeY;

    /// <summary>One bit for each <see cref="InteriorScene"/> that offers the item, or 0 for all.</summary>
    public int UsableScene;

    public override int CategoryNumber => (int)Category;

    public static AppMasterInterior From(InteriorMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Rarity = (Raritykind)row.Rarity,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        SizeX = row.SizeX,
        Explanation = row.Text,
        Category = (InteriorCategory)row.Category,
        Friendly = row.Friendship,
        SizeY = row.SizeY,
        UsableScene = row.UsableScene,
    };
}
