namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of gacha tickets as the master data sends it; what is left out has its default.
/// </summary>
public sealed record GachaTicketMaster
{
    public int Id { get; init; }

    public string Name { get; set; } = "";
}
