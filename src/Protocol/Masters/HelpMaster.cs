namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the help's pages as the master data sends it; what is left out has its default.
/// </summary>
public sealed record HelpMaster
{
    public int Id { get; init; }

    public int ChapterId { get; init; }

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";
}
