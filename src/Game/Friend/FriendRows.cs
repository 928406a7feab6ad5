using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend;

/// <summary>How the friend list filters and orders the friends that it loaded.</summary>
public static class FriendRows
{
    /// <summary>The filters, by <see cref="PlayerFilterKind"/>; several combine as "and".</summary>
    private static readonly Predicate<FriendUser>[] Filters =
    [
        user => user.Sex == Gender.Man,
        user => user.Sex == Gender.Woman,
        user => user.CoupleIndex < 0,
        user => user.CoupleIndex >= 0,
    ];

    /// <summary>The orders, by <see cref="FriendSortKind"/>; a negative result puts x first.</summary>
    private static readonly Comparison<FriendUser>[] Orders =
    [
        ByLastLogin,
        (x, y) => y.Friendship.CompareTo(x.Friendship),
        (x, y) => DateText.Parse(x.BefriendedAt).CompareTo(DateText.Parse(y.BefriendedAt)),
        (x, y) => y.Level.CompareTo(x.Level),
        (x, y) => y.MarriageLevel.CompareTo(x.MarriageLevel),
    ];

    public static readonly string[] SortCateANames = ["男性", "女性", "未婚", "既婚"];

    public static readonly string[] SortCateBNames = ["ログイン順", "好感度が高い順", "友達ﾘｽﾄ登録順", "牧場ﾚﾍﾞﾙ高い順", "婚活ﾚﾍﾞﾙ高い順"];

    /// <summary>
    /// Copies of the loaded rows that pass the ticked filters, in the chosen order (the board order when asked for),
    /// with the player's own row first and the spouse's second when they are among them.
    /// </summary>
    public static List<FriendUser> Arrange(
        IReadOnlyList<FriendUser> loaded, IReadOnlyList<bool> ticks, int order, bool boardSort)
    {
        var shown = loaded.Select(row => row.Clone()).ToList();
        foreach (var (index, ticked) in ticks.Index())
        {
            if (ticked && index < Filters.Length)
                shown.RemoveAll(row => !Filters[index](row));
        }

        if (boardSort)
            shown.Sort(ByBoard);
        else if (order >= 0 && order < Orders.Length)
            shown.Sort(Orders[order]);

        MoveToFront(shown, loaded, row => row.UserId == Player.Id, 0);
        if (Player.IsMarried && shown.Count >= 2)
            MoveToFront(shown, loaded, row => row.CoupleIndex == Player.CoupleIndex && row.UserId != Player.Id, 1);
        return shown;
    }

    /// <summary>The words of the sort button: the ticked filters, then the order.</summary>
    public static string Label(IReadOnlyList<bool> ticks, int order)
    {
        var names = ticks.Index().Where(tick => tick.Item && tick.Index < SortCateANames.Length)
            .Select(tick => SortCateANames[tick.Index]).ToList();
        if (order >= 0 && order < SortCateBNames.Length)
            names.Add(SortCateBNames[order]);
        return string.Join("•", names);
    }

    private static int ByLastLogin(FriendUser x, FriendUser y) =>
        DateText.Parse(y.LastLoginAt).CompareTo(DateText.Parse(x.LastLoginAt));

    private static int ByBoard(FriendUser x, FriendUser y)
    {
        var byReplies = y.NewReply.CompareTo(x.NewReply);
        if (byReplies != 0)
            return byReplies;
        var byIndex = y.NewIndex.CompareTo(x.NewIndex);
        return byIndex != 0 ? byIndex : ByLastLogin(x, y);
    }

    private static void MoveToFront(List<FriendUser> shown, IReadOnlyList<FriendUser> loaded, Predicate<FriendUser> of,
        int place)
    {
        var at = shown.FindLastIndex(of);
        if (at < 0 || loaded.FirstOrDefault(row => of(row)) is not { } original)
            return;
        shown.RemoveAt(at);
        shown.Insert(Math.Min(place, shown.Count), original.Clone());
    }
}
