using Wendra.Protocol.Contests;

namespace Wendra.Game.Data.Contests;

/// <summary>A couple in a contest list.</summary>
public sealed class AvatarContestEntryCoupleInfo
{
    public int CoupleIndex { get; set; }
    public int Score { get; set; }

    /// <summary>The higher of the partners' friendships, filled in by the voting screen.</summary>
    public long Friendship { get; set; }

    /// <summary>The later of the partners' last logins, filled in by the voting screen.</summary>
    public string LastLoginAt { get; set; } = "";

    /// <summary>A couple of the list; one without a score of its own has -1.</summary>
    public static AvatarContestEntryCoupleInfo From(ContestCouple row) =>
        new() { CoupleIndex = row.CoupleIdx, Score = row.Score ?? -1 };
}
