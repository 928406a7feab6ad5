/*
 * Builds the wardrobe screen and redraws it from the state that the rest of the class keeps.
 * InitView first resets that state, then lays out the frames, the scene buttons, the header, the
 * avatar panel and the two scrolling lists. Much of the view is built once, with closures passed
 * to Bind that read the outfit, the lesson flags and the category again on Refresh, so a change of
 * state needs a Refresh rather than a rebuild. The page of parts is the exception: SetList fills
 * it anew from the pager. OnClosed clears the view fields, after which they must not be used until
 * InitView has run again.
 */
using Wendra.Art.Avatars;
using Wendra.Game.Avatar;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Clothes;

// The view: the scene buttons along the top, the tabs and the page of parts in the left frame, the avatar in the right.
public sealed partial class MyHomeClothes
{
    /// <summary>
    /// The area sizes are fractions of the screen. From the left edge 0.0211 the tabs end at 0.1532
    /// and the list at about 0.684, just short of the avatar panel, which starts near 0.687 (0.8336
    /// less half of 0.293). Widening one area means moving the others.
    /// </summary>
    private const float TabAreaWidth = 0.1321f;
    private const float ListAreaWidth = 0.53116f;
    private const float AreaHeight = 0.6551f;
    private const float AvatarScale = 0.46f;
    private const float PageScale = 0.7f;
    private const float SortScale = 0.72f;

    private static readonly Place FigureFeet = Place.At(0.5, 0);

    /// <summary>The tabs down the left, by category, from the top.</summary>
    private static readonly AvatarCategory[] TabOrder =
        [.. Wardrobe.SubTabs.Select(sub => (AvatarCategory)sub.Category)];

    /// <summary>
    /// Looked up by indexer, so a kind without an entry throws; add the picture here before
    /// building a new button. The TakeOff picture also serves the series button on the avatar
    /// panel.
    /// </summary>
    private static readonly Dictionary<ButtonKind, string> ButtonPictures = new()
    {
        [ButtonKind.MyFarm] = "button_096",
        [ButtonKind.Friend] = "button_295",
        [ButtonKind.Gacha] = "button_184",
        [ButtonKind.Photo] = "button_401",
        [ButtonKind.Save] = "button_208",
        [ButtonKind.TakeOff] = "button_368",
        [ButtonKind.Matching] = "button_403",
    };

    private static Vector2 Screen => ScreenLayout.ScreenSize;

    /// <summary>
    /// Null until InitView builds the view and again after OnClosed, which is why SetList and
    /// FillSeriesLines check before drawing.
    /// </summary>
    private DragList? _tabColumn;
    private DragList? _cells;
    private GuiView? _seriesLines;
    private GUI3DTextureBase? _myfarmBtn;


    protected override void InitView(GuiView view)
    {
        // The list is passed as a lambda, so the registered order reads whatever ItemList holds
        // when it runs, even if the list has been replaced since.
        ItemOrders.Register(UserData.ItemIdx, () => ItemList, withLock: true);
        // State is reset before anything is built, because the bindings made below read the series
        // flag and the item name.
        _listConf = _settings.For(Wardrobe);
        (IsActiveSeriesFlag, _initView, _itemName) = (false, true, "");
        _pager.Reset(0);

        view.Picture("window_007_tile", Place.Center);
        var frames = view.Nearer();
        var left = frames.Picture("frame_0_0", (0.00938, 1 - 0.21665), Anchor.UpperLeft);
        frames.Nearer().Picture("window_007_frameRight_0", (1 - 0.009, 1 - 0.13125), Anchor.UpperRight);
        var header = frames.Nearer(2).Over(left).Picture("header_0", Place.At(0.5, 1));
        header.Moved(-0.00172f * header.Width, 0.3914f * header.Height);

        var inside = view.Nearer(4);
        AddSceneButtons(inside);
        AddHeader(inside.Over(header));
        AddAvatar(inside);
        AddAreas(inside, header);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        Shell.RequestUnloadUnusedAssets();
        ShortMenuFunc.SetShortMenuActive(true);
        // Paired with OnClosed, which turns the return time on again.
        ShortMenuFunc.SetReturnTimeActive(false);
        (_selfAvaUpdFlg, _partAvaUpdFlg) = (true, true);
    }

    protected override void OnClosed()
    {
        // A page still held behind the mask never showed.
        if (_initView && _cells is { } list)
            Stage.LetGo(list.Rows.Root);
        // Must stay ahead of the clearing below, as must the release above, which reaches the held
        // page through _cells.
        DropDressedAhead();
        (_tabColumn, _cells, _seriesLines, _avatar, _avatarObjBG, _avatarObjFT, _myfarmBtn, _figureSpot) =
            (null, null, null, null, null, null, null, null);
        ShortMenuFunc.SetReturnTimeActive(true);
        ShortMenuFunc.SetShortMenuActive(true);
    }

    private void AddSceneButtons(GuiView view)
    {
        // Each button hangs on the one before it: (1, 1) with an upper left anchor puts it at its
        // neighbour's right edge. The row at the right grows leftwards in the same way from the
        // farm button. Removing or inserting a button means hanging the next one anew.
        var save = view.Button(ButtonPictures[ButtonKind.Save], (0.05, 1), "tap", OnSave, Anchor.UpperLeft);
        var takeOff = view.Over(save)
            .Button(ButtonPictures[ButtonKind.TakeOff], (1, 1), "tap", OnTakeOffAll, Anchor.UpperLeft);
        // Set in both branches at the same place, since the matching button hangs on it either
        // way. The tutorial's version is a plain picture without a handler, so OnPhoto cannot be
        // reached from it.
        GUI3DTextureBase photo;
        if (Player.GetTutorialFlg())
        {
            // Photos wait until the farm is the player's own.
            photo = view.Over(takeOff).Picture(Pictures.Looks(ButtonPictures[ButtonKind.Photo]), (1, 1),
                Anchor.UpperLeft).Named(ButtonPictures[ButtonKind.Photo]);
            photo.ChangeTexture(2);
        }
        else
        {
            photo = view.Over(takeOff)
                .Button(ButtonPictures[ButtonKind.Photo], (1, 1), "tap", OnPhoto, Anchor.UpperLeft);
        }

        var matching = view.Over(photo)
            .Button(ButtonPictures[ButtonKind.Matching], (1, 1), "tap", OnMatchingBtn, Anchor.UpperLeft);
        // The pattern fails for a null partner outfit as well as for an empty one, so the button
        // hides in both cases.
        view.Bind(() => matching.Shown = PartnerWearAvatar is { ItemIds.Count: > 0 });

        _myfarmBtn = view.Button(ButtonPictures[ButtonKind.MyFarm], (0.95, 1), "tap", OnFarm, Anchor.UpperRight);
        var friend = view.Over(_myfarmBtn)
            .Button(ButtonPictures[ButtonKind.Friend], (0, 1), "tap", OnFriend, Anchor.UpperRight);

        // The ribbon takes the room between the two rows of buttons.
        var between = new Vector2((matching.Bounds.Right + friend.Bounds.X) / 2, view.Point((0.5, 0.915)).Y);
        // The middle is worked out once, from the matching button's right edge and the friend
        // button's left: edges at 600 and 900 give 750. The ribbon therefore stays put when the
        // matching button hides.
        view.Picture("b_parts037", Place.Center).Aligned(Anchor.MiddleCenter, between);
        if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Cloeth)
            AddLessonArrows(view, save, _myfarmBtn);
    }

    /// <summary>The clothes lesson points at the save button until the outfit is saved, then at the farm.</summary>
    private void AddLessonArrows(GuiView view, GUI3DTextureBase save, GUI3DTextureBase farm)
    {
        var toSave = view.Over(save).Nearer(5).Pointer((1, -0.3)).Owner;
        var home = view.Over(farm).Nearer(5).Pointer((0, -0.3));
        home.HFlip = true;
        view.Bind(() =>
        {
            // At most one arrow shows: the two conditions differ in IsTutorialSaved, and _isAsking
            // hides both.
            toSave.SetActive(!IsTutorialSaved && !_isAsking);
            home.Owner.SetActive(IsTutorialSaved && !_isAsking);
        });
    }

    private void AddHeader(GuiView header)
    {
        // The sort button stands a tenth of its width in, the search a twentieth of the bar right of it.
        var sort = Pictures.Get("button_390_0").Size.X * ScreenLayout.ScaleGUI * SortScale;
        var search = Pictures.Get("button_408_2").Size.X * ScreenLayout.ScaleGUI;
        var at = Place.At(0, 0.45).Plus(0.6f * sort, 0);
        // With a sort button 100 wide, a search button 80 wide and a bar of 1000, the place is 60
        // in from the left, and the distance passed is 40 + 50 + 40 = 130.
        Controls.Add(header, at, 0.4f * sort + 0.05f * header.Width + 0.5f * search);

        var counter = Place.At(0.82, 0.47);
        header.Picture("b_parts007", counter, scale: PageScale);
        // Shares its place and scale with the plate above, so move both together. The spacing
        // follows the list's width: 0.15 of 0.53116 is about 0.08 of the screen.
        _pager.AddControls(header.Nearer(), counter, 42, 0.15f * ListAreaWidth * Screen.X, OnPage, PageScale);
    }

    private void AddAvatar(GuiView view)
    {
        var size = new Vector2(0.293f, 0.67f) * Screen;
        var panel = view.Fill("parts_014").Sized(size).Named("AvatarPanel");
        panel.Aligned(Anchor.MiddleCenter, view.Point((0.8336, 0.5117)));
        panel.OnTap("tap", OnAvatarTap);
        view.Bind(() => panel.Tinted(SceneObjects.GetSexBGColor(Player.Sex)));
        var figure = view.Over(panel);

        // What lies behind the figure fills the panel's width.
        var backdrop = figure.Nearer().Put(AnimControl.Create().Owner, Place.Center);
        // Scaled by width alone: a panel of 300 against a canvas of 600 halves the backdrop,
        // height included.
        backdrop.Scale *= size.X / AvatarCanvas.Size.X;
        _avatarObjBG = backdrop.Get<AnimControl>()!;
        _figureSpot = figure.Nearer(2);
        _avatar = AvatarEdit.Instantiate(_figureSpot, WearAvatar, FigureFeet, AvatarScale);
        _avatar.AnimControl.Resume();
        _avatarObjFT = Holder(figure.Nearer(3));
        view.Text(() => _itemName, 42, (0.8336, 0.1342)).ShrunkToFit(size.X);

        var seriesBtn = figure.Nearer(4).Button(ButtonPictures[ButtonKind.TakeOff], (0, 1), null, OnSeriesBtn,
            Anchor.UpperLeft).Named("SeriesButton");
        figure.Bind(() => seriesBtn.Shown = WearAvatar.SeriesIds.Count > 0);
        _seriesLines = figure.Nearer(5).Group("Series");
        figure.Bind(FillSeriesLines);

        AnimControl Holder(GuiView at)
        {
            var holder = at.Put(AnimControl.Create().Owner, Place.Center);
            // Uses the figure's own AvatarScale, so that what lies before the figure keeps in
            // proportion to it.
            holder.Scale *= ScreenLayout.ScaleGUI * AvatarScale;
            return holder.Get<AnimControl>()!;
        }
    }

    /// <summary>A line for each set that the outfit completes, stacked up from the panel's foot.</summary>
    private void FillSeriesLines()
    {
        if (_seriesLines is not { } lines)
            return;
        // Bound to the figure, this method runs again and again, so old lines go first. Clearing
        // before the flag is tested is also what removes them when the series list closes.
        lines.Clear();
        if (!IsActiveSeriesFlag)
            return;
        foreach (var (row, id) in WearAvatar.SeriesIds.Index())
        {
            var series = GameData.Masters.GetMasterAvatarSeriesData(id);
            var plate = lines.Picture("parts_110", Place.At(0.5, 0), Anchor.LowerCenter);
            // Row 0 sits on the foot; with plates 40 high the next ones stand at 40 and 80.
            plate.Sized(lines.Width, plate.Height).Moved(0, row * plate.Height);
            var line = lines.Nearer().Over(plate);
            // The name starts at 0.0247 and shrinks to 0.7 of the plate, so it ends by about 0.725
            // and leaves the rest to the bonus at the right.
            line.Text(series.Name, 44, (0.0247, 0.5), Anchor.MiddleLeft).ShrunkToFit(0.7f * plate.Width);
            line.Text($"+ {series.Atr}", 44, (0.9753, 0.5), Anchor.MiddleRight);
        }
    }

    private void AddAreas(GuiView view, GuiElement header)
    {
        var at = Place.At(0.0211, 0.4703).Plus(0, -0.4457f * header.Height);
        var tabs = view.Part(new Vector2(TabAreaWidth, AreaHeight) * Screen, at, Anchor.MiddleLeft);
        _tabColumn = DragList.Create(tabs, new() { Background = "parts_047" });
        // The first tab's picture sets the height for the whole column, so the tab pictures need
        // to be equally high.
        var tabSize = Pictures.Get(Wardrobe.SubTabs[0].Picture + "_0").Size * ScreenLayout.ScaleGUI;
        _tabColumn.Fill(
            TabOrder.Length, tabSize with { X = tabs.Width }, 1, BuildTab, index => OnTabTap(TabOrder[index]));
        // Brings the open category to view: the third tab, index 2, at a height of 100 scrolls to
        // 200. Category has to be in TabOrder, as IndexOf otherwise gives -1.
        _tabColumn.ScrollTo(Array.IndexOf(TabOrder, Category) * tabSize.Y);

        var listAt = at.Plus(tabs.Width, 0);
        var list = view.Part(new Vector2(ListAreaWidth, AreaHeight) * Screen, listAt, Anchor.MiddleLeft);
        _cells = DragList.Create(list, new() { Background = "parts_048" });

        // A press on either list stops the other's glide.
        (_cells.Pressed, _tabColumn.Pressed) = (_tabColumn.Stop, _cells.Stop);
        // Waits for the Update phase, so an empty list still being loaded is not announced as
        // empty.
        list.Nearer(30).Text(() => ActIdxList.Count == 0 && _phase == Phase.Update ? EmptyText() : "", 52,
            Place.Center).ShrunkToFit(list.Width);
    }

    private void BuildTab(GuiView cell, int index)
    {
        // One index serves both TabOrder and SubTabs, which holds because TabOrder is projected
        // from SubTabs in the same order.
        var category = TabOrder[index];
        var tab = cell.Picture(Pictures.Looks(Wardrobe.SubTabs[index].Picture), Place.Center)
            .Named(Wardrobe.SubTabName((int)category));
        cell.Bind(() => tab.ChangeTexture(category == Category ? 0 : 1));
    }

    /// <summary>Shows the current page: a cell for each part, with its count, its lock and whether it is on.</summary>
    private void SetList()
    {
        if (_cells is not { } list)
            return;
        SetSeriesList(false);
        ChangeItemName(-1);
        // Two kinds of position meet here. The entries of ActIdxList are positions in ItemList,
        // which BuildCell takes; taps and holds pass positions in ActIdxList itself, so slot 3 of
        // a page whose First is 12 reports 15. The copy keeps the cells on this page's entries
        // whatever the pager does later.
        var shown = _pager.Of(ActIdxList).ToList();
        var side = ListAreaWidth * Screen.X / ColumnCnt;
        list.Fill(shown.Count, new Vector2(side), ColumnCnt, (cell, slot) => BuildCell(cell, shown[slot]),
            slot => OnListTap(_pager.First + slot), slot => OnListHold(_pager.First + slot));
        Refresh();
        Shell.RequestUnloadUnusedAssets();
    }

    private void BuildCell(GuiView cell, int at)
    {
        // The id is fixed when the cell is built, while the lock is read through the position on
        // each refresh. After ItemList is reordered or shortened the page must be filled again, or
        // the two would speak of different parts.
        var id = ItemList[at].ItemId;
        cell.Picture("item_s", Place.Center).Sized(cell.Size);
        var tile = cell.Nearer().Picture("item_s", Place.Center).Sized(cell.Size).Named($"Part{id}");
        tile.SetAvatarTexture(id, TextureSizeKind.S);
        var front = cell.Nearer(2).Over(tile);
        // Caps only the number shown; the stored count is untouched.
        var count = Math.Min(ItemList[at].Num, AppDefine.WarehouseItemCountMax);
        front.Text($"{count}", 36, (0.8891, 0.1581), Anchor.MiddleRight);
        var frame = front.Picture("parts_023", Place.Center).Sized(cell.Size);
        var worn = front.Nearer().Picture("icon_025", Place.At(0, 0)).Named("Worn");
        worn.Moved(0.65f * worn.Width, 0.65f * worn.Height);
        var locked = front.Nearer().Picture("icon_037", Place.At(1, 1)).Named("Locked");
        locked.Moved(-0.6f * locked.Width, -0.8f * locked.Height);
        cell.Bind(() =>
        {
            // Reads the outfit being dressed, so a tap marks or unmarks the part before anything
            // is saved.
            frame.Shown = worn.Shown = WearAvatar.ItemIds.Contains(id);
            locked.Shown = ItemList[at].IsLock;
        });
    }
}
