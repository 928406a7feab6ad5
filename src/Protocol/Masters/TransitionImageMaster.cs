namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of pictures between scenes as the master data sends it; what is left out has its default.
/// </summary>
public sealed record TransitionImageMaster
{
    public int Id { get; set; } = -1;
}
