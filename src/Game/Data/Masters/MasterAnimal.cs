using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal, in its young or its grown form.</summary>
[XmlType("AppMasterAnimal")]
[StoredOrder(
    "id", "name", "value", "unsalable", "ungivable", "growthMax", "season", "category", "needStr", "explanation",
    "friendly", "farmCoupleOnly", "parent_id", "child_id", "product_id", "food_id")]
public sealed class MasterAnimal : MasterGrowing
{
    [XmlElement("category")]
    public AnimalCategory Category;

    /// <summary>The grown animal that a young one becomes, or -1.</summary>
    [XmlElement("parent_id")]
    public int ParentId;

    [XmlElement("child_id")]
    public int ChildId;
    [XmlElement("product_id")]
    public int ProductId;

    /// <summary>The only crop that the animal eats.</summary>
    [XmlElement("food_id")]
    public int FoodId;

    public override int CategoryNumber => (int)Category;

    public static MasterAnimal From(AnimalMaster row) => Growing(new MasterAnimal
    {
        Category = (AnimalCategory)row.Category,
        ParentId = row.ParentId,
        ChildId = row.ChildId,
        ProductId = row.ProductId,
        FoodId = row.FoodId,
    }, row);

    public bool IsChild() => ParentId != -1;
}
