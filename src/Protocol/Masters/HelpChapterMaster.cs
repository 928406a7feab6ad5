namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the help's chapters as the master data sends it; what is left out has its default.
/// </summary>
public sealed record HelpChapterMaster
{
    public int Id { get; init; }

    public string Title { get; set; } = "";
}
