namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the headings of the fixed phrases as the master data sends it; what is left out has its
/// default.
/// </summary>
public sealed record PhraseSubCategoryMaster
{
    public int Id { get; init; }

    [JsonPropertyName("cid")]
    public int CategoryId { get; init; }

    public string Name { get; set; } = "";
}
