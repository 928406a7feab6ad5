/*
 * Turns one JSON master row into an animal kind with public fields. Read fills them in a single
 * pass, and IsChild then judges by the stored ParentId alone. ParentId uses -1 for none, and Read
 * passes the same -1 with the other linked ids.
 */
namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal, in its young or its grown form.</summary>
public sealed class AppMasterAnimal
{
    public int Id;
    public string Name = "";
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public int GrowthMax;
    public int Season;
    public AnimalCategoryEnum Category;
    public int NeedStr;
    public string Explanation = "";
    public long Friendly;
    public FarmCoupleOnlyKind FarmCoupleOnly;

    /// <summary>The grown animal that a young one becomes, or -1.</summary>
    public int ParentId;

    public int ChildId;
    public int ProductId;

    /// <summary>The only crop that the animal eats.</summary>
    public int FoodId;

    /// <summary>
    /// Some columns are named differently from their fields: text fills Explanation, friendship
    /// fills Friendly and couple_only fills FarmCoupleOnly.
    /// </summary>
    public static AppMasterAnimal Read(JsonObject row) => new()
    {
        Id = row.Int("id", -1),
        Name = row.Text("name"),
        Value = row.Int("value"),
        Unsalable = row.Int("unsalable", 1),
        Ungivable = row.Int("ungivable", 1),
        GrowthMax = row.Int("growth_max"),
        Season = row.Int("season"),
        Category = row.Enum<AnimalCategoryEnum>("category"),
        NeedStr = row.Int("need_str"),
        Explanation = row.Text("text"),
        Friendly = row.Long("friendship"),
        FarmCoupleOnly = row.Enum<FarmCoupleOnlyKind>("couple_only"),
        ParentId = row.Int("parent_id", -1),
        ChildId = row.Int("child_id", -1),
        ProductId = row.Int("product_id", -1),
        FoodId = row.Int("food_id", -1),
    };

    /// <summary>
    /// A ParentId of 12 gives true and -1 gives false; 0 is not -1, so it counts as a child too.
    /// </summary>
    public bool IsChild() => ParentId != -1;
}
