using Wendra.Protocol.Common;
using Wendra.Protocol.Interior;

namespace Wendra.Game.Data.Contests;

/// <summary>The interior contest as a visitor of a room sees it.</summary>
public sealed class InteriorContestInfo : FarmContestInfo
{
    public SeriousYellOffer SeriousYellInfo { get; set; } = new();

    /// <summary>Takes the contest as the room's answer tells it.</summary>
    public void Read(RoomContestEntry entry) => Take(entry, entry.TicketsPerDay, (int)entry.Score);
}
