namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of loading tips as the master data sends it; what is left out has its default.</summary>
public sealed record TipMaster
{
    public int Id { get; init; }

    /// <summary>The farm level from which it shows.</summary>
    public int Level { get; set; } = 1;

    public string Text { get; set; } = "";
}
