using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Contests;

/// <summary>A player in a contest list: an entrant, a voter or a farm to visit.</summary>
public sealed class AvaconEntryUserInfo : UserListItem
{
    public bool Entry { get; set; }
    public int Score { get; set; }
    public long Friendship { get; set; }

    /// <summary>An entrant, or a voter who may not have entered.</summary>
    public static AvaconEntryUserInfo From(Entrant row)
    {
        var user = Listed(row.UserId, row.Name, row.Sex, row.CoupleIdx, row.Part, row.LastLogin, row.Avatar);
        (user.Entry, user.Score) = (row.Entry > 0, row.Score);
        return user;
    }

    /// <summary>The owner of a farm to visit, who counts as entered.</summary>
    public static new AvaconEntryUserInfo From(UserSummary user)
    {
        var owner = Listed(user.UserId, user.Name, user.Sex, user.CoupleIdx, user.Part, user.LastLogin, user.Avatar);
        owner.Entry = true;
        return owner;
    }

    /// <summary>Gives the users listed their friendship with the player, by the rows beside the list.</summary>
    public static void TakeFriendships(List<AvaconEntryUserInfo> users, IEnumerable<FriendshipRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.UserId != 0 && users.Find(listed => listed.UserId == row.UserId) is { } user)
                user.Friendship = row.Friendship;
        }
    }

    private static AvaconEntryUserInfo Listed(
        int userId, string name, int sex, int coupleIdx, int part, string? lastLogin, WornSet? worn) => new()
    {
        UserId = userId,
        Name = name,
        Sex = (Gender)sex,
        WearAvatar = UserWearAvatar.From(worn),
        CoupleIdx = coupleIdx,
        Part = (CoupleRole)part,
        LastLoginDttm = lastLogin ?? "",
    };
}
