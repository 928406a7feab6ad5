using Wendra.Game.Data.Users;

namespace Wendra.Game.Data.Friends;

/// <summary>A friend, or a contact on the user card. Each answer that names one tells different things.</summary>
public sealed partial class FriendUser : OtherUser
{
    public long Friendship { get; set; }

    /// <summary>When the player last sent this user a present.</summary>
    public string LastPresentAt { get; set; } = "";

    public int ProposalCount { get; set; }
    public int SendProposalStatus { get; set; }
    public string SendProposalExpiry { get; set; } = "";
    public int RecvProposalStatus { get; set; }
    public string RecvProposalExpiry { get; set; } = "";
    public int NewTopic { get; set; }
    public int NewReply { get; set; }
    public int NewIndex { get; set; }
    public string Birthday { get; set; } = "";
    public int BirthPublic { get; set; }
    public int PresentStatus { get; set; }
    public string BefriendedAt { get; set; } = "";
    public int GoodCount { get; set; }

    /// <summary>When the player last liked this user's avatar.</summary>
    public string GoodGivenAt { get; set; } = "";

    public int GoodStatus { get; set; }

    /// <summary>What stands in the user's room, or null when the answer did not say.</summary>
    public List<UserPutInterior>? Interior { get; set; }

    /// <summary>A copy with an avatar of its own; the room is shared.</summary>
    public FriendUser Clone()
    {
        var copy = (FriendUser)MemberwiseClone();
        copy.Avatar = Avatar.Clone();
        return copy;
    }

    public void SimpleUserCopy(SimpleUserData user)
    {
        UserId = user.UserId;
        Name = user.Name;
        Level = user.Level;
        MarriageLevel = user.MarriageLevel;
        Sex = user.Sex;
        CoupleIndex = user.CoupleIndex;
        Comment = user.Comment;
        LastLoginAt = user.LastLoginAt;
        Avatar = user.Avatar.Clone();
        Kstate = user.Kstate;
    }

    public UserStatus ToUserStatus() =>
        new() { Name = Name, Id = UserId, Sex = Sex, LastPresentAt = LastPresentAt };
}
