namespace Wendra.Game.Data;

// Choices and results that the friend, present, proposal and board screens share while the game runs.
public sealed partial class AppGameData
{
    /// <summary>The friend list's filter: one flag for each <see cref="FriendSortCategoryAKind"/>.</summary>
    public List<bool> m_friendSortCateAKind = [];

    /// <summary>The friend list's sort key, a <see cref="FriendSortCategoryBKind"/>.</summary>
    public int m_friendSortCateBKind;

    /// <summary>The search filter: one flag for each <see cref="FriendSearchCategoryAKind"/>.</summary>
    public List<bool> m_friendSearchCateAKind = [];

    /// <summary>The search conditions: one text for each <see cref="FriendSearchCategoryBKind"/>.</summary>
    public List<string> m_friendSearchCateBKind = [];

    public string m_friendSearchCateCKindID = "";
    public string m_friendSearchCateCKindName = "";
    public string m_friendSearchCateCKindComment = "";
    public bool m_friendSearchIDFlag;
    public bool m_friendSerachDefaultSearchFlag;
    public bool m_friendSearchPopupFirstFlag = true;
    public int m_friendListPage;

    /// <summary>When the chosen player was last sent a present, as a date text.</summary>
    public string m_presentInterValTime = "";

    public int m_friendPresentStatus;
    public PartEnum m_proposePart = PartEnum.None;

    /// <summary>Marriage points and friendship that the last post, like, yell or farm action gained.</summary>
    public long m_kExp, m_friendshipUpNum;

    public BBSKind m_bbsKind = BBSKind.Normal;
    public BBSRelatedKind m_bbsSearchRelated = BBSRelatedKind.All;
    public string m_bbsSearchCode = "";

    /// <summary>The genre searched on the common board; -1 for all.</summary>
    public int m_bbsSearchGenre = -1;

    public string m_bbsSearchText = "";
    public SortKind m_sortSingleFarmFriendList = SortKind.Login;
    public SortKind m_sortCoupleFarmFriendList = SortKind.Login;
    public SortKind m_sortVoteList = SortKind.Login;
}
