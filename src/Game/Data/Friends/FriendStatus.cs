using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A player's counts of friends, open requests, proposals and divorces.</summary>
public sealed class FriendStatus
{
    public int FriendCount { get; set; }
    public int FriendPow { get; set; }
    public int FriendCap { get; set; }
    public int FriendSpaceGrade { get; set; }
    public int SendFriendRequest { get; set; }
    public int RecvFriendRequest { get; set; }
    public int SendProposal { get; set; }
    public int RecvProposal { get; set; }
    public int CoupleIndex { get; set; }
    public int CoupleLove { get; set; }
    public string DivorcedAt { get; set; } = "";
    public int DivorceUserId { get; set; }
    public int DivorceCount { get; set; }

    /// <summary>How many friends the list holds: the slots of the grade bought and of the marriage level.</summary>
    public int FriendMax => FriendPow + FriendCap;

    /// <summary>Reads the counts of friends and requests; the others are reset, as no such answer holds them.</summary>
    public void Read(FriendCounts counts)
    {
        (FriendCount, FriendPow, FriendCap) = (counts.Friends ?? 0, counts.Power ?? 0, counts.Cap ?? 0);
        (FriendSpaceGrade, SendFriendRequest) = (counts.SpaceGrade ?? 0, counts.SentRequests ?? 0);
        (RecvFriendRequest, CoupleIndex) = (counts.ReceivedRequests ?? 0, counts.CoupleIdx);
        (SendProposal, RecvProposal, CoupleLove) = (0, 0, 0);
        (DivorcedAt, DivorceUserId, DivorceCount) = ("", 0, 0);
    }

    /// <summary>Reads the counts with the proposals, the couple and a pending divorce.</summary>
    public void Read(MarriageCounts counts)
    {
        Read((FriendCounts)counts);
        (SendProposal, RecvProposal, CoupleLove) = (counts.SentProposal, counts.ReceivedProposals, counts.CoupleLove);
        (DivorcedAt, DivorceUserId, DivorceCount) = (counts.DivorceAt, counts.DivorceApplicant, counts.Divorces);
    }
}
