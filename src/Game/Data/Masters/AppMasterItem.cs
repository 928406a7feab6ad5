namespace Wendra.Game.Data.Masters;

/// <summary>A consumable item that acts on the farm or on the player.</summary>
public sealed class AppMasterItem
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public ItemCategoryEnum category;
    public string explanation = "";
    public int effect;

    /// <summary>Unless this is 0, the effect is a percentage.</summary>
    public int parcentage;

    public long addFriendly;
    public string stDttm = "";
    public string edDttm = "";

    public static AppMasterItem Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        name = row.Text("name"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable"),
        ungivable = row.Int("ungivable"),
        category = row.Enum<ItemCategoryEnum>("type"),
        explanation = row.Text("text"),
        effect = row.Int("eff_qty"),
        parcentage = row.Int("percentage"),
        addFriendly = row.Long("friendship"),
        stDttm = row.Text("st_dttm"),
        edDttm = row.Text("ed_dttm"),
    };
}
