using Wendra.Game.Data.Users;

namespace Wendra.Game.Data.Friends;

/// <summary>A friend, or a contact on the user card. Each answer that names one tells different things.</summary>
public sealed partial class FriendUser
{
    public int UserId;
    public string Name = "";
    public int Level;
    public int Klevel;

    /// <summary>A <see cref="Gender"/> value.</summary>
    public int Sex;

    public string LastLoginDttm = "";

    /// <summary>The couple index, -1 for a single.</summary>
    public int CoupleIdx;

    public long Friendship;

    /// <summary>When the player last sent this user a present.</summary>
    public string PresentDttm = "";

    public int ProposalCnt;
    public int SendProposalStatus;
    public string SendProposalExpiry = "";
    public int RecvProposalStatus;
    public string RecvProposalExpiry = "";
    public int NewTopic;
    public int NewReply;
    public int NewIdx;
    public UserWearAvatar Avatar = new();
    public string BirthDttm = "";
    public int BirthPublic;
    public int Friend;
    public int PresentStatus;
    public string FriendDttm = "";
    public int GoodNum;

    /// <summary>When the player last liked this user's avatar.</summary>
    public string GoodDttm = "";

    public int GoodStatus;
    public string Comment = "";
    public MarriageStatus Kstate;

    /// <summary>What stands in the user's room, or null when the answer did not say.</summary>
    public List<UserPutInterior>? Interior;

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
        Klevel = user.MarriageLevel;
        Sex = (int)user.Sex;
        CoupleIdx = user.CoupleIdx;
        Comment = user.Comment;
        LastLoginDttm = user.LastLoginDttm;
        Avatar = user.WearAvatar.Clone();
        Kstate = user.Kstate;
    }

    public UserStatus GetUserStatus() =>
        new() { Name = Name, Id = UserId, Sex = (Gender)Sex, LastPresentDttm = PresentDttm };
}
