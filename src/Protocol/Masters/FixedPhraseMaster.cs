namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of fixed phrases as the master data sends it; what is left out has its default.
/// </summary>
public sealed record FixedPhraseMaster
{
    public int Id { get; init; }

    [JsonPropertyName("scid")]
    public int SubCategoryId { get; init; }

    /// <summary>The bits of the places that offer it, or 0 for all.</summary>
    public int Scene { get; init; }

    public string Text { get; set; } = "";
}
