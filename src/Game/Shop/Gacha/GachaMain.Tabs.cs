using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

// The filters and the tabs of the left column, and which gacha is chosen when the list arrives or a filter changes.
public sealed partial class GachaMain
{
    private sealed record FilterTab(int Id, string Picture, int Column, bool Sex);

    private DragList? tabList;

    private static readonly FilterTab[] FilterTabs =
    [
        new((int)AvatarSexEnum.Woman, "btn_woman", 0, Sex: true),
        new((int)AvatarSexEnum.Man, "btn_man", 1, Sex: true),
        new((int)GachaSpecialKind.Special, "btn_limited_time", 0, Sex: false),
        new((int)GachaSpecialKind.Normal, "btn_standard", 1, Sex: false),
    ];

    /// <summary>Settles the filters and the chosen gacha, then lists the gachas that the filters show.</summary>
    private void setGachaFilter(bool selectFlag)
    {
        gachaViewList.Clear();
        var chosen = slctGachaInfo.id != -1;
        if (chosen)
            FollowFilters(slctGachaInfo);
        else if (!selectFlag)
            (GameData.m_gachaSex, GameData.m_gachaSpecial) = (OwnSex, GachaSpecialKind.Special);
        if (gachaInfoList.Count == 0)
            return;
        setGachaViewList();
        if (chosen)
            return;
        if (gachaViewList.Count > 0)
        {
            Select(gachaViewList[0]);
            return;
        }

        var fallback = gachaInfoList.Find(gacha => gacha.sex == OwnSex) ?? gachaInfoList[0];
        Select(fallback);
        FollowFilters(fallback);
        setGachaViewList();
    }

    private static void FollowFilters(GachaInfo gacha)
    {
        if (gacha.sex != AvatarSexEnum.None)
            GameData.setGachaSex(gacha.sex);
        GameData.setGachaSpecial(gacha.special);
    }

    private void Select(GachaInfo gacha)
    {
        GameData.setGachaKind(gacha.id);
        slctGachaInfo = gacha;
    }

    /// <summary>The gachas under the filters, in the answer's order; one for both sexes shows under either.</summary>
    private void setGachaViewList() => gachaViewList.AddRange(gachaInfoList.Where(gacha => gacha.hideEmpty == 0
        && gacha.special == GameData.m_gachaSpecial
        && (gacha.sex == GameData.m_gachaSex || gacha.sex == AvatarSexEnum.None)));

    private void setSelectTab()
    {
        setGachaFilter(false);
        RebuildFilterTabs();
    }

    /// <summary>The sex tabs above the column and the kind tabs below it, the current ones marked.</summary>
    private void RebuildFilterTabs()
    {
        if (filters is not { } view)
            return;
        view.Clear();
        var lesson = Player.getTutorialFlg();
        var width = (float)ColumnWidth * view.Width / 2;
        foreach (var tab in FilterTabs)
        {
            var current = tab.Sex ? (int)GameData.m_gachaSex : (int)GameData.m_gachaSpecial;
            var at = Place.At(tab.Column * ColumnWidth / 2, tab.Sex ? ColumnTop : ColumnBottom);
            var button = view.Picture($"{tab.Picture}_{(current == tab.Id ? 1 : 0)}", at,
                tab.Sex ? Anchor.LowerLeft : Anchor.UpperLeft).Named(tab.Picture);
            button.Scaled(width / button.Width);
            button.Aligned(tab.Sex ? Anchor.LowerLeft : Anchor.UpperLeft, view.Point(at));
            var id = tab.Id;
            button.OnTap(null, tab.Sex ? () => OnSelectSex((AvatarSexEnum)id) : () => OnSelectSpecial(id));
            var locked = lesson && (tab.Sex ? id != (int)OwnSex : id == (int)GachaSpecialKind.Special);
            button.Touchable = !locked;
        }
    }

    /// <summary>
    /// Lists the tabs with the chosen one at the column's top, as far as the list goes; with
    /// <paramref name="keepPlace"/> the list stays where it stood.
    /// </summary>
    private void _setTab(bool keepPlace = false)
    {
        if (tabs is not { } view)
            return;
        var stood = tabList?.Offset ?? 0;
        view.Clear();
        var column = view.Part(view.Size * new Vector2((float)ColumnWidth, (float)(ColumnTop - ColumnBottom)),
            (0, ColumnBottom), Anchor.LowerLeft);
        var list = tabList = DragList.Create(column);
        var blank = Pictures.Get("gacha_tab_null");
        var cell = new Vector2(column.Width, column.Width * blank.Height / blank.Width);
        list.Fill(gachaViewList.Count, cell, 1, (row, index) =>
        {
            var gacha = gachaViewList[index];
            var selected = gacha.id == GameData.m_gachaKind;
            var tab = list.Attach(row.Fill("gacha_tab_null").Named($"tab_{gacha.id}"), () => OnTabTap(gacha.id));
            tab.setDlGachaTabTexture(gacha.id, selected ? 0 : 1, gacha.periodId, gacha.imageVersion);
        });
        var index = Math.Max(0, gachaViewList.FindIndex(gacha => gacha.id == GameData.m_gachaKind));
        list.ScrollTo(keepPlace ? stood : index * cell.Y);
    }

    /// <summary>A sex with no gacha of its own in the current kind keeps the filters as they are.</summary>
    private void OnSelectSex(AvatarSexEnum sex)
    {
        if (sex == GameData.m_gachaSex)
            return;
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnSelectSex : {(int)sex}");
        if (!gachaInfoList.Exists(gacha => gacha.special == GameData.m_gachaSpecial && gacha.sex == sex))
            return;
        GameData.setGachaSex(sex);
        AfterFilterChange();
    }

    /// <summary>A kind with no gacha for the current sex does nothing at all, not even a sound.</summary>
    private void OnSelectSpecial(int special)
    {
        if (special == (int)GameData.m_gachaSpecial)
            return;
        var kind = (GachaSpecialKind)special;
        if (!gachaInfoList.Exists(gacha => gacha.special == kind
                && (gacha.sex == AvatarSexEnum.None || gacha.sex == GameData.m_gachaSex)))
            return;
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnSelectSpecial : {special}");
        GameData.setGachaSpecial(kind);
        AfterFilterChange();
    }

    /// <summary>A filter change chooses the first gacha that the new filters show.</summary>
    private void AfterFilterChange()
    {
        slctGachaInfo = new GachaInfo { id = -1 };
        GameData.setGachaKind(-1);
        setGachaFilter(selectFlag: true);
        RebuildFilterTabs();
        _setTab();
        Reselected();
    }

    private void OnTabTap(int id)
    {
        if (id == GameData.m_gachaKind)
            return;
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnTabTap : {id}");
        Select(GachaBase.getGachaInfo(id, gachaInfoList));
        _setTab(keepPlace: true);
        Reselected();
    }

    private void Reselected()
    {
        if (Player.getTutorialFlg())
            setDetail();
        else
            ChangePhase(Phase.ResourceCheck);
        setBtn();
    }
}
