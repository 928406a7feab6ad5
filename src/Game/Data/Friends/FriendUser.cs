using Wendra.Game.Data.Users;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A friend, or a contact on the user card. Each answer that names one tells different things.</summary>
public sealed class FriendUser : OtherUser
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

    /// <summary>A row of the friend list, of the proposals or of another list of friends.</summary>
    public static new FriendUser From(FriendRow row)
    {
        var friend = new FriendUser
        {
            Friendship = row.Friendship,
            LastPresentAt = row.PresentSentAt ?? DateText.None,
            PresentStatus = row.MaySendPresent ? 1 : 0,
            BefriendedAt = row.FriendsSince ?? "",
            ProposalCount = (int)row.ProposalCount,
            SendProposalStatus = row.SentProposalStatus,
            SendProposalExpiry = row.SentProposalExpiry ?? "",
            RecvProposalStatus = row.ReceivedProposalStatus,
            RecvProposalExpiry = row.ReceivedProposalExpiry ?? "",
            BirthPublic = row.BirthPublic ? 1 : 0,
            Birthday = (row.Birthday ?? (row.BirthPublic ? "" : "01-01")) + " 00:00:00",
            NewReply = row.NewReplies ?? 0,
            NewIndex = row.NewestThread ?? 0,
        };
        friend.Read(row);
        return friend;
    }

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

    /// <summary>Reads what a card tells of the user; the marriage stays as the list that led here told it.</summary>
    internal void ReadContact(ContactUser user)
    {
        ReadCard(user);
        Friendship = user.Friendship;
        LastPresentAt = user.PresentSentAt ?? DateText.None;
        (NewReply, NewIndex) = ((int)(user.NewReplies ?? 0), 0);
        PresentStatus = user.MaySendPresent ? 1 : 0;
        BefriendedAt = user.FriendsSince ?? "";
        NewTopic = (int)(user.NewTopics ?? 0);
        Friend = user.Relation;
        GoodCount = user.GoodCount;
        GoodGivenAt = user.LikedAt ?? DateText.None;
        GoodStatus = user.MayLike ? 1 : 0;
        Interior = user.Interior is { } room ? UserPutInterior.FromRoom(room) : null;
    }

    public UserStatus ToUserStatus() =>
        new() { Name = Name, Id = UserId, Sex = Sex, LastPresentAt = LastPresentAt };
}
