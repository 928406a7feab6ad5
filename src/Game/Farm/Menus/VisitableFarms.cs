using Wendra.Game.Data.Contests;

namespace Wendra.Game.Farm.Menus;

/// <summary>A farm that can be visited: one player's, or a couple's with the wife before the husband.</summary>
public sealed record VisitableFarm(IReadOnlyList<AvaconEntryUserInfo> Owners, long Friendship, DateTime LastLogin);

/// <summary>The answer of "farm.friend_list".</summary>
public sealed class VisitableFarms
{
    private static readonly PartEnum[] Spouses = [PartEnum.Wife, PartEnum.Husband];

    private readonly List<AvaconEntryUserInfo> avaconUsers = [];
    private readonly List<AvaconEntryCoupleInfo> avaconCouples = [];

    public VisitableFarms(JsonObject answer)
    {
        GameData.setAvaconEntryUserInfo(avaconUsers, answer["users"]);
        GameData.setAvaconEntryCoupleInfo(avaconCouples, answer["couples"]);
        GameData.setAvaconEntryUserFriendshipInfo(avaconUsers, answer["friendships"]);
        singleContestFlag = answer.Bool("contest_user");
        coupleContestFlag = answer.Bool("contest_couple");
    }

    public bool singleContestFlag { get; }
    public bool coupleContestFlag { get; }

    public IEnumerable<VisitableFarm> Singles =>
        avaconUsers.Select(user => new VisitableFarm([user], user.friendship, LastLogin(user)));

    /// <summary>Each couple counts with the better of its members' friendships and the later of their logins.</summary>
    public IEnumerable<VisitableFarm> Couples =>
        from couple in avaconCouples
        let members = avaconUsers.FindAll(user => user.coupleIdx == couple.coupleIdx)
        select new VisitableFarm(
            [.. Spouses.Select(part => members.Find(user => user.part == part)).OfType<AvaconEntryUserInfo>()],
            members.Select(user => user.friendship).Append(0).Max(),
            members.Select(LastLogin).DefaultIfEmpty().Max());

    // A negative friendship marks someone who is no friend, and whose logins are not the player's business.
    private static DateTime LastLogin(AvaconEntryUserInfo user) =>
        CommonFunc.setDateTime(user.friendship < 0 ? "" : user.lastLoginDttm);
}
