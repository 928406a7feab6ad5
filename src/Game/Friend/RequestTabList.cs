using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend;

/// <summary>
/// A list of what others have asked of the player and what the player has asked of others, one tab each, which the
/// server hands out a page at a time. The count line over it comes from the player's standing with friends, which
/// each answer brings.
/// </summary>
public abstract class RequestTabList<TKind, TRow>(FriendBase parentBase) : ListBase(parentBase.PlayerCells)
    where TKind : struct, Enum
{
    protected const string Cell = "parts_130";

    protected FriendBase ParentBase { get; } = parentBase;

    protected ServerPager Pager { get; } = new();

    protected FriendStatus Status { get; } = new();

    /// <summary>The rows of the page shown, in the order of their cells.</summary>
    protected List<TRow> Rows { get; } = [];

    protected override int HintSize => 60;

    protected override float HintDrop => 0;

    /// <summary>The tab asked for, kept in the scene's way here.</summary>
    protected abstract TKind Kind { get; set; }

    /// <summary>
    /// The tab whose rows are listed. The tabs and the count line follow it, so that they turn with the rows when the
    /// server hands them over, and stay with the rows shown when it refuses.
    /// </summary>
    protected TKind Listed { get; private set; }

    /// <summary>Shows the screen afresh on the first page of the kept tab, and asks for it.</summary>
    public void Restart()
    {
        SetActive(false);
        SetActive(true);
        Load();
    }

    /// <summary>Asks the server for the page shown of the tab shown.</summary>
    protected abstract void Load();

    /// <summary>
    /// The tabs, the page arrows, which turn while <paramref name="turnable"/> holds, and the count line at
    /// <paramref name="captionAt"/>; nothing is listed until the first answer.
    /// </summary>
    /// <param name="captionAt">
    /// Where the sent tab's count stands. The received tab's stands there too: further left it would lie over the
    /// tabs.
    /// </param>
    protected void AddPagedTabs(GuiView front, TKind received, TKind sent, Func<bool> turnable,
        Func<string> caption, int captionSize, Place captionAt)
    {
        Pager.Reset();
        Listed = Kind;
        AddTabs(front, received, sent, () => Listed, OnTab);
        Pager.AddControls(front, turnable, Load);
        front.Text(() => Pager.Listed ? caption() : "", captionSize, captionAt).Named("totalResultText");
    }

    /// <summary>A tap on a tab; the chosen one does nothing.</summary>
    protected abstract void OnTab(TKind kind);

    /// <summary>Asks for the tab of <paramref name="kind"/>; the tabs turn to it with its rows.</summary>
    protected void ShowTab(TKind kind)
    {
        Kind = kind;
        SceneChanges.LoadScreenIndicator(true);
        Refresh();
        Load();
    }

    /// <summary>Shows the rows read from an answer as cells, or <paramref name="whenEmpty"/> for none.</summary>
    protected void ShowRows(Action<GuiView, TRow, int> build, string whenEmpty)
    {
        Listed = Kind;
        ShowCells(Rows, Cell, build, OnTapRow);
        ShowHint(Rows.Count == 0 ? whenEmpty : "");
        Refresh();
        Shell.Loading.LoadMaskActive(false);
    }

    protected abstract void OnTapRow(int index);
}
