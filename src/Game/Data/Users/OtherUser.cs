using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Users;

/// <summary>
/// Another player as the player sees them: the owner of the farm on show, a member of a couple, the writer of a board
/// post, a member of a ranking, a drawer of a gacha, the sender of a notice. Each answer that names one tells what
/// it knows; the rest stays as it starts.
/// </summary>
public class OtherUser
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int MarriageLevel { get; set; }
    public Gender Sex { get; set; }

    /// <summary>The relation to the player, 0 when there is none.</summary>
    public int Friend { get; set; }

    /// <summary>
    /// The couple index, -1 for a single. A couple of the player's that an answer has told parted stands no more,
    /// though a list read before names it: the former spouse and the player's own row read as single.
    /// </summary>
    public int CoupleIndex
    {
        get => field >= 0 && field == AppFunc.Player.PartedCoupleIndex ? -1 : field;
        set;
    }

    /// <summary>Which of a couple the user is, or none.</summary>
    public CoupleRole Part { get; set; }

    public int HouseGrade { get; set; }
    public UserWearAvatar Avatar { get; set; } = new();
    public string LastLoginAt { get; set; } = "";
    public string Comment { get; set; } = "";
    public MarriageStatus Kstate { get; set; }

    /// <summary>The id and sex by which an avatar preview shows the user's figure.</summary>
    public UserStatus Figure() => new() { Id = UserId, Sex = Sex };

    /// <summary>A player as a list of the contract shows them, with how the player stands to them if it says.</summary>
    public static OtherUser From(UserSummary user, int friend = 0)
    {
        var other = new OtherUser { Friend = friend };
        other.Read(user);
        return other;
    }

    /// <summary>A player as the friend list shows them, such as a member of a ranking's standings.</summary>
    public static OtherUser From(FriendRow user)
    {
        var other = new OtherUser();
        other.Read(user);
        return other;
    }

    /// <summary>Takes what a list of the contract tells of the user, with their part of a couple and house.</summary>
    protected void Read(UserSummary user)
    {
        Read((IListedUser)user);
        (Part, HouseGrade) = ((CoupleRole)user.Part, user.HouseGrade);
    }

    /// <summary>Takes what every list of users tells, a list of friends among them.</summary>
    protected void Read(IListedUser user)
    {
        ReadCard(user);
        (CoupleIndex, Kstate) = (user.CoupleIdx, (MarriageStatus?)user.MarriageState ?? MarriageStatus.Friend);
    }

    /// <summary>Takes who the user is, what they wear, when they last came and their words: not the marriage.</summary>
    protected void ReadCard(IListedUser user)
    {
        (UserId, Name, Level, MarriageLevel, Sex) =
            (user.UserId, user.Name, user.Level, user.MarriageLevel, (Gender)user.Sex);
        (Avatar, LastLoginAt, Comment) = (UserWearAvatar.From(user.Avatar), user.LastLogin ?? "", user.Comment);
    }
}
