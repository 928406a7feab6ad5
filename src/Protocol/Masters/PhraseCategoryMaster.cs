namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the tabs of the fixed phrases as the master data sends it; what is left out has its default.
/// </summary>
public sealed record PhraseCategoryMaster
{
    public int Id { get; init; }

    public string Name { get; set; } = "";
}
