namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of animal products as the master data sends it;
/// what is left out has its default.
/// </summary>
public sealed record ProductMaster
{
    public int Id { get; set; } = -1;

    public string Name { get; set; } = "";

    /// <summary>The price in the shop.</summary>
    public int Value { get; init; }

    public int Unsalable { get; set; } = 1;

    public int Ungivable { get; set; } = 1;

    public string Text { get; set; } = "";

    /// <summary>The friendship that the product brings when it is given.</summary>
    public long Friendship { get; init; }

    public int Category { get; init; }
}
