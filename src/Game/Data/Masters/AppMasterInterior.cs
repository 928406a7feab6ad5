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

    public static AppMasterInterior From(InteriorMaster row) => Goods(new AppMasterInterior
    {
        Rarity = (Raritykind)row.Rarity,
        SizeX = row.SizeX,
        Category = (InteriorCategory)row.Category,
        SizeY = row.SizeY,
        UsableScene = row.UsableScene,
    }, row);
}
