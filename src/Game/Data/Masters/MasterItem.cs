using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A consumable item that acts on the farm or on the player.</summary>
[XmlType("AppMasterItem")]
public sealed class MasterItem
{
    public int Id;
    public string Name = "";
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public ItemCategory Category;
    public string Explanation = "";
    public int Effect;

    /// <summary>Unless this is 0, the effect is a percentage.</summary>
    public int Parcentage;

    public long AddFriendly;
    public string StDttm = "";
    public string EdDttm = "";

    public static MasterItem From(SupportItemMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        Category = (ItemCategory)row.Type,
        Explanation = row.Text,
        Effect = row.EffectQuantity,
        Parcentage = row.Percentage,
        AddFriendly = row.Friendship,
        StDttm = row.StartsAt,
        EdDttm = row.EndsAt,
    };
}
