using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A player's counts of friends, open requests, proposals and divorces.</summary>
public sealed class FriendStatus
{
    public int FriendNum { get; set; }
    public int FriendPow { get; set; }
    public int FriendCap { get; set; }
    public int FriendSpaceGrade { get; set; }
    public int SendFriendRequest { get; set; }
    public int RecvFriendRequest { get; set; }
    public int SendProposal { get; set; }
    public int RecvProposal { get; set; }
    public int CoupleIdx { get; set; }
    public int CoupleLove { get; set; }
    public string DivorceDttm { get; set; } = "";
    public int DivorceUserId { get; set; }
    public int DivorceNum { get; set; }

    /// <summary>Reads the counts of friends and requests; the others are reset, as no such answer holds them.</summary>
    public void Read(FriendCounts counts)
    {
        (FriendNum, FriendPow, FriendCap) = (counts.Friends ?? 0, counts.Power ?? 0, counts.Cap ?? 0);
        (FriendSpaceGrade, SendFriendRequest) = (counts.SpaceGrade ?? 0, counts.SentRequests ?? 0);
        (RecvFriendRequest, CoupleIdx) = (counts.ReceivedRequests ?? 0, counts.CoupleIdx);
        (SendProposal, RecvProposal, CoupleLove) = (0, 0, 0);
        (DivorceDttm, DivorceUserId, DivorceNum) = ("", 0, 0);
    }

    /// <summary>Reads the counts with the proposals, the couple and a pending divorce.</summary>
    public void Read(MarriageCounts counts)
    {
        Read((FriendCounts)counts);
        (SendProposal, RecvProposal, CoupleLove) = (counts.SentProposal, counts.ReceivedProposals, counts.CoupleLove);
        (DivorceDttm, DivorceUserId, DivorceNum) = (counts.DivorceAt, counts.DivorceApplicant, counts.Divorces);
    }
}
