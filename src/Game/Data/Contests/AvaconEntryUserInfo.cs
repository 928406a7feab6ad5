using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Contests;

/// <summary>A player in a contest list: an entrant, a voter or a farm to visit.</summary>
public sealed class AvaconEntryUserInfo : UserListItem
{
    public bool Entry;
    public int Score;
    public long Friendship;

    /// <summary>An entrant, or a voter who may not have entered.</summary>
    public static AvaconEntryUserInfo From(Entrant row) => new()
    {
        UserId = row.UserId,
        Name = row.Name,
        Sex = (SexEnum)row.Sex,
        WearAvatar = Worn(row.Avatar),
        CoupleIdx = row.CoupleIdx,
        Part = (PartEnum)row.Part,
        LastLoginDttm = row.LastLogin ?? "",
        Entry = row.Entry > 0,
        Score = row.Score,
    };

    /// <summary>The owner of a farm to visit, who counts as entered.</summary>
    public static new AvaconEntryUserInfo From(UserSummary user) => new()
    {
        UserId = user.UserId,
        Name = user.Name,
        Sex = (SexEnum)user.Sex,
        WearAvatar = Worn(user.Avatar),
        CoupleIdx = user.CoupleIdx,
        Part = (PartEnum)user.Part,
        LastLoginDttm = user.LastLogin ?? "",
        Entry = true,
    };

    /// <summary>Gives the users listed their friendship with the player, by the rows beside the list.</summary>
    public static void TakeFriendships(List<AvaconEntryUserInfo> users, IEnumerable<FriendshipRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.UserId != 0 && users.Find(listed => listed.UserId == row.UserId) is { } user)
                user.Friendship = row.Friendship;
        }
    }

    private static UserWearAvatar Worn(WornSet? worn) => worn is null ? new() : UserWearAvatar.From(worn);
}
