using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal, in its young or its grown form.</summary>
[XmlType("AppMasterAnimal")]
public sealed class MasterAnimal : MasterGoods
{
    public int GrowthMax;
    public int Season;
    public AnimalCategory Category;
    public int NeedStr;
    public FarmLimit FarmCoupleOnly;

    /// <summary>The grown animal that a young one becomes, or -1.</summary>
    public int ParentId;

    public int ChildId;
    public int ProductId;

    /// <summary>The only crop that the animal eats.</summary>
    public int FoodId;

    public override int CategoryNumber => (int)Category;

    public static MasterAnimal From(AnimalMaster row) => Goods(new MasterAnimal
    {
        GrowthMax = row.GrowthMax,
        Season = row.Season,
        Category = (AnimalCategory)row.Category,
        NeedStr = row.NeedStr,
        FarmCoupleOnly = (FarmLimit)row.CoupleOnly,
        ParentId = row.ParentId,
        ChildId = row.ChildId,
        ProductId = row.ProductId,
        FoodId = row.FoodId,
    }, row);

    public bool IsChild() => ParentId != -1;
}
