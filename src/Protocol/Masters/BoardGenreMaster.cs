namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of board genres as the master data sends it; what is left out has its default.</summary>
public sealed record BoardGenreMaster
{
    public int Id { get; init; }

    public int Genre { get; init; }

    public string Name { get; set; } = "";
}
