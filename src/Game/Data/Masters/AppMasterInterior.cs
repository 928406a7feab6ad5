namespace Wendra.Game.Data.Masters;

/// <summary>A furnishing of the room.</summary>
public sealed class AppMasterInterior
{
    public int id;
    public string name = "";
    public Raritykind rarity;
    public int value;
    public int unsalable;
    public int ungivable;
    public int sizeX;
    public string explanation = "";
    public InteriorCategory category;
    public long friendly;
    public int sizeY;

    /// <summary>One bit for each <see cref="InteriorScene"/> that offers the item, or 0 for all.</summary>
    public int usableScene;

    public static AppMasterInterior Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        name = row.Text("name"),
        rarity = row.Enum<Raritykind>("rarity"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable"),
        ungivable = row.Int("ungivable"),
        sizeX = row.Int("size_x"),
        explanation = row.Text("text"),
        category = row.Enum<InteriorCategory>("category"),
        friendly = row.Long("friendship"),
        sizeY = row.Int("size_y"),
        usableScene = row.Int("usable_scene"),
    };
}
