namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal, in its young or its grown form.</summary>
public sealed class AppMasterAnimal
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public int growthMax;
    public int season;
    public AnimalCategoryEnum category;
    public int needStr;
    public string explanation = "";
    public long friendly;
    public FarmCoupleOnlyKind farmCoupleOnly;

    /// <summary>The grown animal that a young one becomes, or -1.</summary>
    public int parent_id;

    public int child_id;
    public int product_id;

    /// <summary>The only crop that the animal eats.</summary>
    public int food_id;

    public static AppMasterAnimal Read(JsonObject row) => new()
    {
        id = row.Int("id", -1),
        name = row.Text("name"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable", 1),
        ungivable = row.Int("ungivable", 1),
        growthMax = row.Int("growth_max"),
        season = row.Int("season"),
        category = row.Enum<AnimalCategoryEnum>("category"),
        needStr = row.Int("need_str"),
        explanation = row.Text("text"),
        friendly = row.Long("friendship"),
        farmCoupleOnly = row.Enum<FarmCoupleOnlyKind>("couple_only"),
        parent_id = row.Int("parent_id", -1),
        child_id = row.Int("child_id", -1),
        product_id = row.Int("product_id", -1),
        food_id = row.Int("food_id", -1),
    };

    public bool IsChild() => parent_id != -1;
}
