/*
 * Holds one kind of consumable, which Read fills from a JSON master row.
 */
namespace Wendra.Game.Data.Masters;

/// <summary>A consumable item that acts on the farm or on the player.</summary>
public sealed class AppMasterItem
{
    public int Id;
    public string Name = "";
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public ItemCategoryEnum Category;
    public string Explanation = "";
    /// <summary>
    /// Read together with Parcentage: an Effect of 20 is a plain 20 while Parcentage is 0, and 20
    /// percent otherwise.
    /// </summary>
    public int Effect;

    /// <summary>Unless this is 0, the effect is a percentage.</summary>
    public int Parcentage;

    public long AddFriendly;
    public string StDttm = "";
    public string EdDttm = "";

    /// <summary>
    /// Several columns go to fields of another name: type to Category, eff_qty to Effect and
    /// friendship to AddFriendly. The start and end stay text and are not parsed here.
    /// </summary>
    public static AppMasterItem Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Name = row.Text("name"),
        Value = row.Int("value"),
        Unsalable = row.Int("unsalable"),
        Ungivable = row.Int("ungivable"),
        Category = row.Enum<ItemCategoryEnum>("type"),
        Explanation = row.Text("text"),
        Effect = row.Int("eff_qty"),
        Parcentage = row.Int("percentage"),
        AddFriendly = row.Long("friendship"),
        StDttm = row.Text("st_dttm"),
        EdDttm = row.Text("ed_dttm"),
    };
}
