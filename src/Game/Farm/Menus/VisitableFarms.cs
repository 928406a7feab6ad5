using Wendra.Game.Data.Contests;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Farm.Menus;

/// <summary>A farm that can be visited: one player's, or a couple's with the wife before the husband.</summary>
public sealed record VisitableFarm(IReadOnlyList<AvatarContestEntryUserInfo> Owners, long Friendship,
    DateTime LastLogin);

/// <summary>The farms that the player may visit, on one tab of the list.</summary>
public sealed class VisitableFarms
{
    private static readonly CoupleRole[] Spouses = [CoupleRole.Wife, CoupleRole.Husband];

    private readonly List<AvatarContestEntryUserInfo> _avaconUsers;
    private readonly List<AvatarContestEntryCoupleInfo> _avaconCouples;

    public VisitableFarms(VisitableFarmsAnswer answer)
    {
        _avaconUsers = [.. answer.Users.Select(AvatarContestEntryUserInfo.From)];
        _avaconCouples = [.. answer.Couples.Select(AvatarContestEntryCoupleInfo.From)];
        AvatarContestEntryUserInfo.TakeFriendships(_avaconUsers, answer.Friendships);
        HasSingleContest = answer.SingleContest;
        HasCoupleContest = answer.CoupleContest;
    }

    public bool HasSingleContest { get; }
    public bool HasCoupleContest { get; }

    public IEnumerable<VisitableFarm> Singles =>
        _avaconUsers.Select(user => new VisitableFarm([user], user.Friendship, LastLogin(user)));

    /// <summary>Each couple counts with the better of its members' friendships and the later of their logins.</summary>
    public IEnumerable<VisitableFarm> Couples =>
        from couple in _avaconCouples
        let members = _avaconUsers.FindAll(user => user.CoupleIndex == couple.CoupleIndex)
        select new VisitableFarm(
            [.. Spouses.Select(part => members.Find(user => user.Part == part)).OfType<AvatarContestEntryUserInfo>()],
            members.Select(user => user.Friendship).Append(0).Max(),
            members.Select(LastLogin).DefaultIfEmpty().Max());

    // A negative friendship marks someone who is no friend, and whose logins are not the player's business.
    private static DateTime LastLogin(AvatarContestEntryUserInfo user) =>
        DateText.Parse(user.Friendship < 0 ? "" : user.LastLoginAt);
}
