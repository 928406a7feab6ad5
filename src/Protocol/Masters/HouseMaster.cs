namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of house grades as the master data sends it; what is left out has its default.</summary>
public sealed record HouseMaster
{
    [JsonPropertyName("grade")]
    public int Grade { get; init; }

    [JsonPropertyName("add_atr")]
    public int AddAtr { get; init; }

    [JsonPropertyName("price")]
    public int Price { get; init; }

    [JsonPropertyName("need_level")]
    public int NeedLevel { get; init; }
}
