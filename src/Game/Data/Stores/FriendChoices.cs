namespace Wendra.Game.Data.Stores;

/// <summary>Choices that the friend, present and voting lists keep while the game runs.</summary>
public sealed class FriendChoices
{
    /// <summary>The friend list's filter: one flag for each <see cref="PlayerFilterKind"/>.</summary>
    public List<bool> FriendSortCateAKind { get; set; } = [];

    /// <summary>The friend list's sort key, a <see cref="FriendSortKind"/>.</summary>
    public int FriendSortCateBKind { get; set; }

    public int FriendListPage { get; set; }

    /// <summary>When the chosen player was last sent a present, as a date text.</summary>
    public string PresentIntervalTime { get; set; } = "";

    public int FriendPresentStatus { get; set; }
    public SortKind SortSingleFarmFriendList { get; set; } = SortKind.Login;
    public SortKind SortCoupleFarmFriendList { get; set; } = SortKind.Login;
    public SortKind SortVoteList { get; set; } = SortKind.Login;
}
