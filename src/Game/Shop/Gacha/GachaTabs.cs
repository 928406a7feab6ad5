namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The left column: the sex filters above it, the kind filters below it, and between them a tab for each gacha that
/// they show. A filter or a tab chooses a gacha, which the screen then shows.
/// </summary>
public sealed class GachaTabs(GachaLineup lineup, Action reselected)
{
    // The column, as fractions of the screen.
    private const double ColumnWidth = 0.24295, ColumnBottom = 0.2166, ColumnTop = 0.8666;

    private static readonly FilterTab[] FilterTabs =
    [
        new((int)AvatarSex.Woman, "btn_woman", 0, Sex: true),
        new((int)AvatarSex.Man, "btn_man", 1, Sex: true),
        new((int)GachaSpecialKind.Special, "btn_limited_time", 0, Sex: false),
        new((int)GachaSpecialKind.Normal, "btn_standard", 1, Sex: false),
    ];

    private GuiView? _filters, _tabs;
    private DragList? _tabList;

    private sealed record FilterTab(int Id, string Picture, int Column, bool Sex);

    /// <summary>What the gachas' answer fills here: the filters and the tabs.</summary>
    public IEnumerable<GuiView?> Filled => [_filters, _tabs];

    /// <summary>The column's frame, behind the tabs.</summary>
    public static void AddFrame(GuiView view) =>
        view.Frame("parts_060", view.Size * new Vector2((float)ColumnWidth, (float)(ColumnTop - ColumnBottom)),
            (0, ColumnBottom), Anchor.LowerLeft).Nearer(-1);

    public void Build(GuiView view)
    {
        _filters = view.Group("Filters");
        _tabs = view.Group("Tabs");
    }

    /// <summary>The sex tabs above the column and the kind tabs below it, the current ones marked.</summary>
    public void ShowFilters()
    {
        if (_filters is not { } view)
            return;
        view.Clear();
        var lesson = Player.InTutorial;
        var width = (float)ColumnWidth * view.Width / 2;
        foreach (var tab in FilterTabs)
        {
            var current = tab.Sex ? (int)GameData.Navigation.GachaSex : (int)GameData.Navigation.GachaSpecial;
            var at = Place.At(tab.Column * ColumnWidth / 2, tab.Sex ? ColumnTop : ColumnBottom);
            var button = view.Picture($"{tab.Picture}_{(current == tab.Id ? 1 : 0)}", at,
                tab.Sex ? Anchor.LowerLeft : Anchor.UpperLeft).Named(tab.Picture);
            button.Scaled(width / button.Width);
            button.Aligned(tab.Sex ? Anchor.LowerLeft : Anchor.UpperLeft, view.Point(at));
            var id = tab.Id;
            button.OnTap(null, tab.Sex ? () => OnSelectSex((AvatarSex)id) : () => OnSelectSpecial(id));
            var locked = lesson && (tab.Sex ? id != (int)GachaLineup.OwnSex : id == (int)GachaSpecialKind.Special);
            button.Touchable = !locked;
        }
    }

    /// <summary>
    /// Lists the tabs with the chosen one at the column's top, as far as the list goes; with
    /// <paramref name="keepPlace"/> the list stays where it stood.
    /// </summary>
    public void ShowTabs(bool keepPlace = false)
    {
        if (_tabs is not { } view)
            return;
        var stood = _tabList?.Offset ?? 0;
        view.Clear();
        var column = view.Part(view.Size * new Vector2((float)ColumnWidth, (float)(ColumnTop - ColumnBottom)),
            (0, ColumnBottom), Anchor.LowerLeft);
        var list = _tabList = DragList.Create(column);
        var blank = Pictures.Get("gacha_tab_null");
        var cell = new Vector2(column.Width, column.Width * blank.Height / blank.Width);
        var shown = lineup.Shown;
        list.Fill(shown.Count, cell, 1, (row, index) =>
        {
            var gacha = shown[index];
            var selected = gacha.Id == GameData.Navigation.GachaKind;
            var tab = list.Attach(row.Fill("gacha_tab_null").Named($"tab_{gacha.Id}"), () => OnTabTap(gacha.Id));
            tab.SetDownloadGachaTabTexture(gacha.Id, selected ? 0 : 1, gacha.PeriodId, gacha.ImageVersion);
        });
        var index = Math.Max(0, shown.FindIndex(gacha => gacha.Id == GameData.Navigation.GachaKind));
        list.ScrollTo(keepPlace ? stood : index * cell.Y);
    }

    /// <summary>A sex with no gacha of its own in the current kind keeps the filters as they are.</summary>
    private void OnSelectSex(AvatarSex sex)
    {
        if (sex == GameData.Navigation.GachaSex)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnSelectSex : {(int)sex}");
        if (!lineup.HasSex(sex))
            return;
        GameData.Navigation.GachaSex = sex;
        AfterFilterChange();
    }

    /// <summary>A kind with no gacha for the current sex does nothing at all, not even a sound.</summary>
    private void OnSelectSpecial(int special)
    {
        if (special == (int)GameData.Navigation.GachaSpecial)
            return;
        var kind = (GachaSpecialKind)special;
        if (!lineup.HasKind(kind))
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnSelectSpecial : {special}");
        GameData.Navigation.GachaSpecial = kind;
        AfterFilterChange();
    }

    /// <summary>A filter change chooses the first gacha that the new filters show.</summary>
    private void AfterFilterChange()
    {
        lineup.Unchoose();
        lineup.Filter(fromTab: true);
        ShowFilters();
        ShowTabs();
        reselected();
    }

    private void OnTabTap(int id)
    {
        if (id == GameData.Navigation.GachaKind)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnTabTap : {id}");
        lineup.Select(id);
        ShowTabs(keepPlace: true);
        reselected();
    }
}
