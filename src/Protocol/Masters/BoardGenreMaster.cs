namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of board genres as the master data sends it; what is left out has its default.</summary>
public sealed record BoardGenreMaster
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("genre")]
    public int Genre { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";
}
