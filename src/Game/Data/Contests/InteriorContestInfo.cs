namespace Wendra.Game.Data.Contests;

/// <summary>The interior contest as a visitor of a room sees it.</summary>
public sealed class InteriorContestInfo : FarmContestInfo
{
    public SeriousYellInfo SeriousYellInfo = new();
}
