namespace Wendra.Game.Data;

// Choices and results that the friend, present, proposal and board screens share while the game runs.
public sealed partial class AppGameData
{
    /// <summary>The friend list's filter: one flag for each <see cref="FriendSortCategoryAKind"/>.</summary>
    public List<bool> FriendSortCateAKind = [];

    /// <summary>The friend list's sort key, a <see cref="FriendSortCategoryBKind"/>.</summary>
    public int FriendSortCateBKind;

    /// <summary>The search filter: one flag for each <see cref="FriendSearchCategoryAKind"/>.</summary>
    public List<bool> FriendSearchCateAKind = [];

    /// <summary>The search conditions: one text for each <see cref="FriendSearchCategoryBKind"/>.</summary>
    public List<string> FriendSearchCateBKind = [];

    public string FriendSearchCateCKindID = "";
    public string FriendSearchCateCKindName = "";
    public string FriendSearchCateCKindComment = "";
    public bool FriendSearchIDFlag;
    public bool FriendSerachDefaultSearchFlag;
    public bool FriendSearchPopupFirstFlag = true;
    public int FriendListPage;

    /// <summary>When the chosen player was last sent a present, as a date text.</summary>
    public string PresentInterValTime = "";

    public int FriendPresentStatus;
    public CoupleRole ProposePart = CoupleRole.None;

    /// <summary>Marriage points and friendship that the last post, like, yell or farm action gained.</summary>
    public long KExp, FriendshipUpNum;

    public BBSKind BbsKind = BBSKind.Normal;
    public BBSRelatedKind BbsSearchRelated = BBSRelatedKind.All;
    public string BbsSearchCode = "";

    /// <summary>The genre searched on the common board; -1 for all.</summary>
    public int BbsSearchGenre = -1;

    public string BbsSearchText = "";
    public SortKind SortSingleFarmFriendList = SortKind.Login;
    public SortKind SortCoupleFarmFriendList = SortKind.Login;
    public SortKind SortVoteList = SortKind.Login;
}
