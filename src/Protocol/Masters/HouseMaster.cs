namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of house grades as the master data sends it; what is left out has its default.</summary>
public sealed record HouseMaster
{
    public int Grade { get; init; }

    public int AddAtr { get; init; }

    public int Price { get; init; }

    public int NeedLevel { get; init; }
}
