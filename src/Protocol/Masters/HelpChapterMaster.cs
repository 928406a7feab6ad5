namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the help's chapters as the master data sends it; what is left out has its default.
/// </summary>
public sealed record HelpChapterMaster
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("title")]
    public string Title { get; set; } = "";
}
