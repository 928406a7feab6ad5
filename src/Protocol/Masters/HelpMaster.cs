namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the help's pages as the master data sends it; what is left out has its default.
/// </summary>
public sealed record HelpMaster
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("chapter_id")]
    public int ChapterId { get; init; }

    [JsonPropertyName("title")]
    public string Title { get; set; } = "";

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";
}
