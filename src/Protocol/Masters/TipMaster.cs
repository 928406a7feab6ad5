namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of loading tips as the master data sends it; what is left out has its default.</summary>
public sealed record TipMaster
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    /// <summary>The farm level from which it shows.</summary>
    [JsonPropertyName("level")]
    public int Level { get; set; } = 1;

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";
}
