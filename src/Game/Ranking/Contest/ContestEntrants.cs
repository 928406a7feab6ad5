using Wendra.Game.Data.Contests;
using Wendra.Protocol.Common;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// What the voting screen shows of an avatar contest: the contest, its entrants or the day's voters, alone or as
/// couples, in the order of the filter and the sort, a page at a time, with the player's yells and entry.
/// </summary>
public sealed class ContestEntrants
{
    public const int UsersPerPage = 8;
    public const int CouplesPerPage = 4;

    public AvatarContestRow Contest { get; private set; } = new();
    public List<AvatarContestEntryUserInfo> Entrants { get; private set; } = [];
    public List<AvatarContestEntryCoupleInfo> EntryCoupleInfoList { get; private set; } = [];
    public SeriousYellOffer SeriousYell { get; private set; } = new();

    /// <summary>Whether the contest is one of players or of couples.</summary>
    public AvatarContestEntryUnitKind EntryUnit => (AvatarContestEntryUnitKind)Contest.EntryUnit;

    public AvatarContestEntryUnitKind ListUnitKind { get; private set; }
    public VoteFilterKind Filter { get; set; }
    public int Page { get; set; }
    public int TotalPages { get; private set; }

    /// <summary>The yells left today.</summary>
    public int TicketCount { get; set; }

    /// <summary>Diamonds for a refill of the day's yells.</summary>
    public int TicketPrice { get; private set; }

    public bool IsEntry { get; set; }

    /// <summary>The sense of what the player wears.</summary>
    public int Sense { get; private set; }

    /// <summary>Whether the contest takes yells now.</summary>
    public bool TakesYells => DateTexts.IsWithinPeriod(Contest.VoteStart ?? "", Contest.VoteEnd ?? "");

    /// <summary>Whether the contest takes entries now.</summary>
    public bool TakesEntries => DateTexts.IsWithinPeriod(Contest.EntryStart ?? "", Contest.EntryEnd ?? "");

    public bool IsCoupleList => ListUnitKind == AvatarContestEntryUnitKind.Couple;

    public bool OffersSeriousYell => SeriousYell is { Score: > 0, Price: > 0 };

    /// <summary>The voted, leading and friends' lists come whole and are paged here; the others are not.</summary>
    public bool PagesOnDevice => Filter is VoteFilterKind.Voted or VoteFilterKind.Upper or VoteFilterKind.Friend;

    /// <summary>The lists as the server sent them, which each sort starts from.</summary>
    private List<AvatarContestEntryUserInfo> _usersAsSent = [];

    private List<AvatarContestEntryCoupleInfo> _couplesAsSent = [];

    /// <summary>The entrants through a filter, with what the player brings: yells, the entry, the sense.</summary>
    public void ReadListed(EntrantsAnswer answer)
    {
        Read(answer);
        if (answer.Sense is { } sense)
            Sense = sense;
        if (answer.TicketPrice is { } price)
            TicketPrice = price;
        if (answer.SeriousYell?.Offer is { } serious)
            SeriousYell = serious;
        FindPartner();
        Page = 0;
        Sort();
    }

    /// <summary>The entrants that a search found; the refill's price and the sense stay when it is silent.</summary>
    public void ReadFound(EntrantsAnswer answer)
    {
        (TicketCount, IsEntry) = (0, false);
        Read(answer);
        if (answer.TicketPrice is { } price)
            TicketPrice = price;
        Page = 0;
        Sort();
    }

    /// <summary>A page of the day's voters, each alone.</summary>
    public void ReadVoters(VotersAnswer answer)
    {
        Entrants = [.. (answer.Users ?? []).Select(AvatarContestEntryUserInfo.From)];
        if (answer.TotalPages is { } pages)
            TotalPages = pages;
        ListUnitKind = AvatarContestEntryUnitKind.Single;
        _usersAsSent = Entrants;
        if (Page >= TotalPages)
            Page = TotalPages - 1;
        Page = Math.Max(0, Page);
        Sort();
    }

    /// <summary>Forgets the entrants and what the player brought, before the entrants are asked for again.</summary>
    public void Clear()
    {
        Entrants = [];
        EntryCoupleInfoList = [];
        (TicketPrice, TicketCount, IsEntry, Sense) = (0, 0, false, 0);
    }

    /// <summary>Forgets the users listed, while the day's voters are asked for.</summary>
    public void ForgetUsers() => Entrants = [];

    /// <summary>The voters come a server page at a time; the other lists are paged here.</summary>
    public bool NextPageExists() => Filter == VoteFilterKind.Voter
        ? Page + 1 < TotalPages
        : (Page + 1) * (IsCoupleList ? CouplesPerPage : UsersPerPage)
            < (IsCoupleList ? EntryCoupleInfoList.Count : Entrants.Count);

    /// <summary>The users on the page of a list of single entrants.</summary>
    public IEnumerable<AvatarContestEntryUserInfo> ShownSingles() => PageRange(Entrants, UsersPerPage);

    /// <summary>The couples on the page of a list of couples.</summary>
    public IEnumerable<AvatarContestEntryCoupleInfo> ShownCouples() => PageRange(EntryCoupleInfoList, CouplesPerPage);

    /// <summary>The entrants that the page will show: a couple is its first two listed members.</summary>
    public IEnumerable<AvatarContestEntryUserInfo> ShownUsers() => !IsCoupleList
        ? ShownSingles()
        : ShownCouples().SelectMany(couple =>
            Entrants.Where(user => user.CoupleIndex == couple.CoupleIndex).Take(2));

    public AvatarContestEntryUserInfo? Member(int coupleIndex, CoupleRole part) =>
        Entrants.Find(user => user.CoupleIndex == coupleIndex && user.Part == part);

    /// <summary>Restores the server's order, then sorts the filters that sort by the order chosen.</summary>
    public void Sort()
    {
        if (Filter is VoteFilterKind.All or VoteFilterKind.Upper)
            return;
        if (IsCoupleList)
        {
            if (_couplesAsSent.Count > 0)
                EntryCoupleInfoList = [.. _couplesAsSent];
            EntryCoupleInfoList.Sort(ChosenOrder<AvatarContestEntryCoupleInfo>(couple => couple.LastLoginAt,
                couple => couple.Friendship));
            return;
        }

        if (_usersAsSent.Count > 0)
            Entrants = [.. _usersAsSent];
        Entrants.Sort(ChosenOrder<AvatarContestEntryUserInfo>(user => user.LastLoginAt,
            user => user.Friendship));
    }

    /// <summary>Under the unfiltered list the partner's entry comes first, then the player's own.</summary>
    public void SortLeadUserIdInfo(int userId)
    {
        if (Filter == VoteFilterKind.All)
            MoveToFront(Entrants, user => user.UserId == userId);
    }

    /// <summary>Under the unfiltered list the player's own couple comes first.</summary>
    public void SortLeadMyCoupleInfo(int coupleIndex)
    {
        if (coupleIndex != -1 && Filter == VoteFilterKind.All)
            MoveToFront(EntryCoupleInfoList, couple => couple.CoupleIndex == coupleIndex);
    }

    /// <summary>Drops the couples of whom no member is listed; one member is enough to be drawn.</summary>
    public void CheckCoupleUserIsActive() => EntryCoupleInfoList.RemoveAll(couple => couple.CoupleIndex == -1
        || !Entrants.Exists(user => user.CoupleIndex == couple.CoupleIndex
            && user.Part is CoupleRole.Husband or CoupleRole.Wife));

    /// <summary>The latest login first, or the closest friendship first, as the player chose.</summary>
    private static Comparison<T> ChosenOrder<T>(Func<T, string> lastLogin, Func<T, long> friendship) =>
        GameData.Friends.SortVoteList == SortKind.Friendship
            ? (x, y) => friendship(y).CompareTo(friendship(x))
            : (x, y) => DateText.Parse(lastLogin(y)).CompareTo(DateText.Parse(lastLogin(x)));

    /// <summary>The first that matches goes to the front, the others keeping their order.</summary>
    private static void MoveToFront<T>(List<T> list, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index <= 0)
            return;
        var found = list[index];
        list.RemoveAt(index);
        list.Insert(0, found);
    }

    /// <summary>One page of a list where the device pages, else all of it.</summary>
    private IEnumerable<T> PageRange<T>(List<T> list, int size) =>
        PagesOnDevice ? list.Skip(Page * size).Take(size) : list;

    /// <summary>What an entrant answer, listed or searched, says of the contest and its entrants.</summary>
    private void Read(EntrantsAnswer answer)
    {
        Entrants = [.. (answer.Users ?? []).Select(AvatarContestEntryUserInfo.From)];
        EntryCoupleInfoList = [.. (answer.Couples ?? []).Select(AvatarContestEntryCoupleInfo.From)];
        if (answer.Contest is { } contest)
            Contest = contest;
        if (answer.Tickets is { } tickets)
            TicketCount = tickets;
        if (answer.Entered is { } entered)
            IsEntry = entered;
        AvatarContestEntryUserInfo.TakeFriendships(Entrants, answer.Friendships ?? []);
        PairCoupleEntries();
        _usersAsSent = Entrants;
        _couplesAsSent = EntryCoupleInfoList;
        ListUnitKind = EntryUnit;
    }

    /// <summary>The spouse is the entrant who shares the player's couple.</summary>
    private void FindPartner()
    {
        if (Player.CoupleIndex < 0)
            return;
        var partner = Entrants.Find(user =>
            user.UserId != Player.Id && user.CoupleIndex >= 0 && user.CoupleIndex == Player.CoupleIndex);
        if (partner is not null)
            Player.PartnerUserId = partner.UserId;
    }

    /// <summary>A couple carries the higher friendship and the later login of its two members.</summary>
    private void PairCoupleEntries()
    {
        foreach (var user in Entrants)
        {
            if (EntryCoupleInfoList.Find(couple => couple.CoupleIndex == user.CoupleIndex) is not { } couple)
                continue;
            couple.Friendship = Math.Max(couple.Friendship, user.Friendship);
            if (DateText.Parse(user.LastLoginAt) > DateText.Parse(couple.LastLoginAt))
                couple.LastLoginAt = user.LastLoginAt;
        }
    }
}
