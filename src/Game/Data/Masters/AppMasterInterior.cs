namespace Wendra.Game.Data.Masters;

/// <summary>A furnishing of the room.</summary>
public sealed class AppMasterInterior
{
    public int Id;
    public string Name = "";
    public Raritykind Rarity;
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public int SizeX;
    public string Explanation = "";
    public InteriorCategory Category;
    public long Friendly;
    public int SizeY;

    /// <summary>One bit for each <see cref="InteriorScene"/> that offers the item, or 0 for all.</summary>
    public int UsableScene;

    public static AppMasterInterior Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Name = row.Text("name"),
        Rarity = row.Enum<Raritykind>("rarity"),
        Value = row.Int("value"),
        Unsalable = row.Int("unsalable"),
        Ungivable = row.Int("ungivable"),
        SizeX = row.Int("size_x"),
        Explanation = row.Text("text"),
        Category = row.Enum<InteriorCategory>("category"),
        Friendly = row.Long("friendship"),
        SizeY = row.Int("size_y"),
        UsableScene = row.Int("usable_scene"),
    };
}
