namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animals as the master data sends it; what is left out has its default.</summary>
public sealed record AnimalMaster
{
    [JsonPropertyName("id")]
    public int Id { get; set; } = -1;

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("unsalable")]
    public int Unsalable { get; set; } = 1;

    [JsonPropertyName("ungivable")]
    public int Ungivable { get; set; } = 1;

    [JsonPropertyName("growth_max")]
    public int GrowthMax { get; init; }

    [JsonPropertyName("season")]
    public int Season { get; init; }

    [JsonPropertyName("category")]
    public int Category { get; init; }

    [JsonPropertyName("need_str")]
    public int NeedStr { get; init; }

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }

    [JsonPropertyName("couple_only")]
    public int CoupleOnly { get; init; }

    /// <summary>The grown animal that a young one becomes, -1 for none.</summary>
    [JsonPropertyName("parent_id")]
    public int ParentId { get; set; } = -1;

    /// <summary>The young that it bears, -1 for none.</summary>
    [JsonPropertyName("child_id")]
    public int ChildId { get; set; } = -1;

    /// <summary>What it yields, -1 for nothing.</summary>
    [JsonPropertyName("product_id")]
    public int ProductId { get; set; } = -1;

    /// <summary>What it eats, -1 for nothing.</summary>
    [JsonPropertyName("food_id")]
    public int FoodId { get; set; } = -1;
}
