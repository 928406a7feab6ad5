using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

// The filters and the tabs of the left column, and which gacha is chosen when the list arrives or a filter changes.
public sealed partial class GachaMain
{
    private sealed record FilterTab(int Id, string Picture, int Column, bool Sex);

    private DragList? _tabList;

    private static readonly FilterTab[] FilterTabs =
    [
        new((int)AvatarSex.Woman, "btn_woman", 0, Sex: true),
        new((int)AvatarSex.Man, "btn_man", 1, Sex: true),
        new((int)GachaSpecialKind.Special, "btn_limited_time", 0, Sex: false),
        new((int)GachaSpecialKind.Normal, "btn_standard", 1, Sex: false),
    ];

    /// <summary>Settles the filters and the chosen gacha, then lists the gachas that the filters show.</summary>
    private void SetGachaFilter(bool selectFlag)
    {
        _gachaViewList.Clear();
        var chosen = _slctGachaInfo.Id != -1;
        if (chosen)
            FollowFilters(_slctGachaInfo);
        else if (!selectFlag)
            (GameData.Navigation.GachaSex, GameData.Navigation.GachaSpecial) = (OwnSex, GachaSpecialKind.Special);
        if (_gachaInfoList.Count == 0)
            return;
        SetGachaViewList();
        if (chosen)
            return;
        if (_gachaViewList.Count > 0)
        {
            Select(_gachaViewList[0]);
            return;
        }

        var fallback = _gachaInfoList.Find(gacha => gacha.Sex == OwnSex) ?? _gachaInfoList[0];
        Select(fallback);
        FollowFilters(fallback);
        SetGachaViewList();
    }

    private static void FollowFilters(GachaInfo gacha)
    {
        if (gacha.Sex != AvatarSex.None)
            GameData.Navigation.GachaSex = gacha.Sex;
        GameData.Navigation.GachaSpecial = gacha.Special;
    }

    private void Select(GachaInfo gacha)
    {
        GameData.Navigation.GachaKind = gacha.Id;
        _slctGachaInfo = gacha;
    }

    /// <summary>The gachas under the filters, in the answer's order; one for both sexes shows under either.</summary>
    private void SetGachaViewList() => _gachaViewList.AddRange(_gachaInfoList.Where(gacha => gacha.HideEmpty == 0
        && gacha.Special == GameData.Navigation.GachaSpecial
        && (gacha.Sex == GameData.Navigation.GachaSex || gacha.Sex == AvatarSex.None)));

    private void SetSelectTab()
    {
        SetGachaFilter(false);
        RebuildFilterTabs();
    }

    /// <summary>The sex tabs above the column and the kind tabs below it, the current ones marked.</summary>
    private void RebuildFilterTabs()
    {
        if (_filters is not { } view)
            return;
        view.Clear();
        var lesson = Player.GetTutorialFlg();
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
            var locked = lesson && (tab.Sex ? id != (int)OwnSex : id == (int)GachaSpecialKind.Special);
            button.Touchable = !locked;
        }
    }

    /// <summary>
    /// Lists the tabs with the chosen one at the column's top, as far as the list goes; with
    /// <paramref name="keepPlace"/> the list stays where it stood.
    /// </summary>
    private void SetTab(bool keepPlace = false)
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
        list.Fill(_gachaViewList.Count, cell, 1, (row, index) =>
        {
            var gacha = _gachaViewList[index];
            var selected = gacha.Id == GameData.Navigation.GachaKind;
            var tab = list.Attach(row.Fill("gacha_tab_null").Named($"tab_{gacha.Id}"), () => OnTabTap(gacha.Id));
            tab.SetDlGachaTabTexture(gacha.Id, selected ? 0 : 1, gacha.PeriodId, gacha.ImageVersion);
        });
        var index = Math.Max(0, _gachaViewList.FindIndex(gacha => gacha.Id == GameData.Navigation.GachaKind));
        list.ScrollTo(keepPlace ? stood : index * cell.Y);
    }

    /// <summary>A sex with no gacha of its own in the current kind keeps the filters as they are.</summary>
    private void OnSelectSex(AvatarSex sex)
    {
        if (sex == GameData.Navigation.GachaSex)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnSelectSex : {(int)sex}");
        if (!_gachaInfoList.Exists(gacha => gacha.Special == GameData.Navigation.GachaSpecial && gacha.Sex == sex))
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
        if (!_gachaInfoList.Exists(gacha => gacha.Special == kind
                && (gacha.Sex == AvatarSex.None || gacha.Sex == GameData.Navigation.GachaSex)))
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnSelectSpecial : {special}");
        GameData.Navigation.GachaSpecial = kind;
        AfterFilterChange();
    }

    /// <summary>A filter change chooses the first gacha that the new filters show.</summary>
    private void AfterFilterChange()
    {
        _slctGachaInfo = new GachaInfo { Id = -1 };
        GameData.Navigation.GachaKind = -1;
        SetGachaFilter(selectFlag: true);
        RebuildFilterTabs();
        SetTab();
        Reselected();
    }

    private void OnTabTap(int id)
    {
        if (id == GameData.Navigation.GachaKind)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnTabTap : {id}");
        Select(GachaBase.GetGachaInfo(id, _gachaInfoList));
        SetTab(keepPlace: true);
        Reselected();
    }

    private void Reselected()
    {
        if (Player.GetTutorialFlg())
            SetDetail();
        else
            ChangePhase(Phase.ResourceCheck);
        SetBtn();
    }
}
