namespace Wendra.Game.Data;

// Choices and results that the friend, present, proposal and board screens share while the game runs.
public sealed partial class AppGameData
{
    /// <summary>The friend list's filter: one flag for each <see cref="FriendSortCategoryAKind"/>.</summary>
    public List<bool> FriendSortCateAKind { get; set; } = [];

    /// <summary>The friend list's sort key, a <see cref="FriendSortCategoryBKind"/>.</summary>
    public int FriendSortCateBKind { get; set; }

    /// <summary>The search filter: one flag for each <see cref="FriendSearchCategoryAKind"/>.</summary>
    public List<bool> FriendSearchCateAKind { get; set; } = [];

    /// <summary>The search conditions: one text for each <see cref="FriendSearchCategoryBKind"/>.</summary>
    public List<string> FriendSearchCateBKind { get; set; } = [];

    public string FriendSearchCateCKindID { get; set; } = "";
    public string FriendSearchCateCKindName { get; set; } = "";
    public string FriendSearchCateCKindComment { get; set; } = "";
    public bool FriendSearchIDFlag { get; set; }
    public bool FriendSerachDefaultSearchFlag { get; set; }
    public bool FriendSearchPopupFirstFlag { get; set; } = true;
    public int FriendListPage { get; set; }

    /// <summary>When the chosen player was last sent a present, as a date text.</summary>
    public string PresentInterValTime { get; set; } = "";

    public int FriendPresentStatus { get; set; }
    public CoupleRole ProposePart { get; set; } = CoupleRole.None;

    /// <summary>Marriage points and friendship that the last post, like, yell or farm action gained.</summary>
    public long KExp { get; set; }
    public long FriendshipUpNum { get; set; }

    public BBSKind BbsKind { get; set; } = BBSKind.Normal;
    public BBSRelatedKind BbsSearchRelated { get; set; } = BBSRelatedKind.All;
    public string BbsSearchCode { get; set; } = "";

    /// <summary>The genre searched on the common board; -1 for all.</summary>
    public int BbsSearchGenre { get; set; } = -1;

    public string BbsSearchText { get; set; } = "";
    public SortKind SortSingleFarmFriendList { get; set; } = SortKind.Login;
    public SortKind SortCoupleFarmFriendList { get; set; } = SortKind.Login;
    public SortKind SortVoteList { get; set; } = SortKind.Login;
}
