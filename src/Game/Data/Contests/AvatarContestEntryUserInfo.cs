using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Data.Contests;

/// <summary>A player in a contest list: an entrant, a voter or a farm to visit.</summary>
public sealed class AvatarContestEntryUserInfo : OtherUser
{
    public bool Entry { get; set; }
    public int Score { get; set; }
    public long Friendship { get; set; }

    /// <summary>An entrant, or a voter who may not have entered.</summary>
    public static AvatarContestEntryUserInfo From(Entrant row) => new()
    {
        UserId = row.UserId,
        Name = row.Name,
        Sex = (Gender)row.Sex,
        Avatar = UserWearAvatar.From(row.Avatar),
        CoupleIndex = row.CoupleIdx,
        Part = (CoupleRole)row.Part,
        LastLoginAt = row.LastLogin ?? "",
        Entry = row.Entry > 0,
        Score = row.Score,
    };

    /// <summary>The owner of a farm to visit, who counts as entered.</summary>
    public static AvatarContestEntryUserInfo From(UserSummary user)
    {
        var owner = new AvatarContestEntryUserInfo { Entry = true };
        owner.Read(user);
        return owner;
    }

    /// <summary>Gives the users listed their friendship with the player, by the rows beside the list.</summary>
    public static void TakeFriendships(List<AvatarContestEntryUserInfo> users, IEnumerable<FriendshipRow> rows)
    {
        foreach (var row in rows)
        {
            if (row.UserId != 0 && users.Find(listed => listed.UserId == row.UserId) is { } user)
                user.Friendship = row.Friendship;
        }
    }
}
