using Wendra.Game.Download;
using Wendra.Game.Gui.Items;
using Wendra.Protocol;
using Wendra.Protocol.Avatars;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Clothes;

/// <summary>
/// The wardrobe: the owned avatar parts of one category on the left, twelve to a page, and the avatar on the right.
/// A tap wears or takes off; nothing is sent until the outfit is saved through <see cref="MyHomeClothesConfirm"/>.
/// A long press locks or unlocks a part. The screen keeps the outfit, the loads and the ways out; the list of parts
/// and the figure draw themselves.
/// </summary>
public sealed class MyHomeClothes : GuiScreen
{
    private const string Saved = "着替えを保存しました";

    /// <summary>Where each way out leads, with what the next scene opens with.</summary>
    private static readonly Dictionary<SelectScene, Action> Ways = new()
    {
        [SelectScene.MyFarm] = Destinations.OwnFarm,
        [SelectScene.Friend] = Destinations.OwnFriends,
        [SelectScene.Gacha] = Destinations.Gacha,
        [SelectScene.Photo] = Destinations.Photo,
    };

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

    private readonly MyHomeBase _parentBase;
    private readonly WardrobeList _list;
    private readonly WardrobeFigure _figure;

    private Phase _phase = Phase.Update;

    /// <summary>The pictures of the saved outfits, the player's and the partner's, are still to be fetched.</summary>
    private bool _ownOutfitsPending;

    private bool _partnerOutfitsPending;

    /// <summary>From the showing until its first page stands.</summary>
    private bool _initView;

    /// <summary>The position of the part whose lock is being turned over; -1 for none.</summary>
    private int _lockTarget = -1;

    /// <summary>The confirmation is up, with the lesson's arrow of its own.</summary>
    private bool _isAsking;

    public MyHomeClothes(MyHomeBase parentBase)
    {
        _parentBase = parentBase;
        _list = new WardrobeList(this);
        _figure = new WardrobeFigure(this);
    }

    public enum Phase
    {
        SetItem = 0,
        SetItemWait = 1,
        ResourceCheck = 2,
        DownloadExec = 5,
        Update = 10,
        LockRequestWait = 12,
    }

    /// <summary>Where the player goes once the outfit is saved; None stays.</summary>
    public enum SelectScene { None = -1, Friend = 0, Gacha = 1, MyFarm = 2, Photo = 3 }

    /// <summary>The buttons, by which their pictures are named.</summary>
    public enum ButtonKind
    {
        MyFarm = 0,
        Friend = 1,
        Gacha = 2,
        Photo = 3,
        Save = 4,
        TakeOff = 5,
        Sort = 6,
        Matching = 7,
    }

    /// <summary>The outfit as it was when the screen loaded it or last saved it.</summary>
    public UserWearAvatar WearAvatarInit { get; private set; } = new();

    /// <summary>The outfit being dressed. Its sets are those of the entry outfit.</summary>
    public UserWearAvatar WearAvatar { get; private set; } = new();

    /// <summary>Whether the outfit differs from the one worn on entry.</summary>
    public bool IsChanged => Dressing.IsChanged(WearAvatarInit, WearAvatar);

    /// <summary>Whether the outfit was saved during the clothes tutorial.</summary>
    public bool IsTutorialSaved { get; private set; }

    /// <summary>No load and no lock is under way.</summary>
    internal bool IsIdle => _phase == Phase.Update;

    protected override string LogName => "MyHomeClothes";

    /// <summary>Opens the screen on the all tab and loads it afresh.</summary>
    public void Open()
    {
        GameData.Navigation.HomeKind = HomeKind.Clothes;
        GameData.Navigation.ClothesKind = AvatarCategory.None;
        SetActive(true);
        ChangePhase(Phase.SetItem);
    }

    /// <summary>Hides the lesson's arrows while the confirmation asks.</summary>
    public void HideTutorialCursor()
    {
        _isAsking = true;
        Refresh();
    }

    /// <summary>Shows the lesson's arrows again as the save left them, once the confirmation is declined.</summary>
    public void TutorialCursorUpdate()
    {
        _isAsking = false;
        Refresh();
    }

    /// <summary>Called by the confirmation once the outfit is saved and stored.</summary>
    public void SetSaveClothesAfter(SelectScene sceneId)
    {
        if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes)
            IsTutorialSaved = true;
        TutorialCursorUpdate();
        SceneChanges.LoadScreenIndicator(true);
        _parentBase.MyClothesConfirm.Hide();
        if (Ways.TryGetValue(sceneId, out var way))
        {
            if (sceneId == SelectScene.Friend)
                SetActive(false);
            way();
            return;
        }

        // The sets stay those of the outfit worn on entry until the screen is next loaded.
        SetInitWearAvatar(WearAvatar);
        Shell.RiseMessagePopup(Saved);
        _list.Resort();
        _list.FillKindList();
        ResourceCheck();
    }

    /// <summary>Rebuilds the page once the pictures of its parts, and of the outfits, are on the device.</summary>
    internal void ResourceCheck()
    {
        ChangePhase(Phase.ResourceCheck);
        List<int> needed = [.. _list.PageItems()];
        if (_ownOutfitsPending)
            needed.AddRange(UserData.WearAvatar.ItemIds);
        if (_partnerOutfitsPending && _figure.PartnerWearAvatar is { } partnerWear)
            needed.AddRange(partnerWear.ItemIds);
        (_ownOutfitsPending, _partnerOutfitsPending) = (false, false);
        ChangePhase(Phase.DownloadExec);
        After(DownloadGate.For(avatars: needed), OnDownloaded);
    }

    /// <summary>Stops the lists where they stand.</summary>
    internal void StopGlides() => _list.StopGlides();

    /// <summary>Wears the part at a position of the page, or takes it off.</summary>
    internal void OnListTap(int position)
    {
        if (_phase != Phase.Update || _lockTarget >= 0 || position >= _list.ActIndexList.Count)
            return;
        var at = _list.ActIndexList[position];
        StopGlides();
        SoundPlayer.PlaySE("tap");
        var (tookOff, _) = Dressing.Tap(WearAvatar, _list.ItemList[at].ItemId);
        DressedAgain();
        ChangeItemName(tookOff ? -1 : at);
    }

    /// <summary>A long press turns the part's lock over, once for each press.</summary>
    internal bool OnListHold(int position)
    {
        if (_lockTarget >= 0 || _phase != Phase.Update || position >= _list.ActIndexList.Count)
            return false;
        SoundPlayer.PlaySE("tap");
        _lockTarget = position;
        ChangePhase(Phase.LockRequestWait);
        RequestLock(position);
        return true;
    }

    protected override void InitView(GuiView view)
    {
        _list.Start();
        _figure.Start();
        _initView = true;

        view.Picture("window_007_tile", Place.Center);
        var frames = view.Nearer();
        var left = frames.Picture("frame_0_0", (0.00938, 1 - 0.21665), Anchor.UpperLeft);
        frames.Nearer().Picture("window_007_frameRight_0", (1 - 0.009, 1 - 0.13125), Anchor.UpperRight);
        var header = frames.Nearer(2).Over(left).Picture("header_0", Place.At(0.5, 1));
        header.Moved(-0.00172f * header.Width, 0.3914f * header.Height);

        var inside = view.Nearer(4);
        AddSceneButtons(inside);
        _list.AddHeader(inside.Over(header));
        _figure.Add(inside);
        _list.AddAreas(inside, header);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        Shell.RequestUnloadUnusedAssets();
        ShortMenuFunc.SetShortMenuActive(true);
        ShortMenuFunc.SetReturnTimeActive(false);
        (_ownOutfitsPending, _partnerOutfitsPending) = (true, true);
    }

    protected override void OnClosed()
    {
        // A page still held behind the mask never showed.
        if (_initView && _list.Rows is { } rows)
            Stage.LetGo(rows);
        _figure.Forget();
        _list.Forget();
        ShortMenuFunc.SetReturnTimeActive(true);
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetItem:
                ChangePhase(Phase.SetItemWait);
                RequestWardrobe();
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The orders registered for the run reach into the list, and would keep the scene alive.
        UserData.ItemIndex.ClearIndexListAll(isClearSortFunc: true);
        _list.ItemList.Clear();
        _list.Save();
        _figure.Destroy();
        base.OnDestroy();
    }

    private void ChangePhase(Phase next) => Enter(ref _phase, next);

    private void RequestWardrobe()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.AvatarStatus, new(Partner: 1), OnWardrobe,
            afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));
    }

    private void OnWardrobe(WardrobeAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        var partner = UserData.Answers.SetWardrobe(answer);
        GameData.Navigation.SelectUserId = Player.Id;
        if (partner is not null && _figure.ReadPartner(partner))
            Refresh();

        Dressing.CheckAvatarType(UserData.WearAvatar, UserData.HaveAvatar, Player.Sex);
        _ownOutfitsPending = _partnerOutfitsPending = true;
        SetInitWearAvatar(UserData.WearAvatar);
        _list.InitCategoryList();
        _list.FillKindList();
        ResourceCheck();
    }

    private void OnDownloaded()
    {
        if (_initView)
        {
            OpenOncePainted();
            return;
        }

        ChangePhase(Phase.Update);
        FillList();
        Shell.Loading.LoadAndServerObjectActive(false);
        Shell.Loading.LoadMaskActive(false);
    }

    /// <summary>
    /// Shows the first page and the outfit once the window has painted them, behind the loading mask: both come with
    /// the answer, and the frame that showed them at once waited for every part and icon. Meanwhile the page stands
    /// aside, and the figure as it was, while a hidden twin in the outfit stands where it will show.
    /// </summary>
    private void OpenOncePainted()
    {
        FillList();
        var rows = _list.Rows;
        rows?.SetActive(false);
        SceneObject[] coming = [.. new[] { rows, _figure.DressAhead() }.OfType<SceneObject>()];
        After(Wait.For(Stage.PaintAhead(coming)), () =>
        {
            rows?.SetActive(true);
            ChangePhase(Phase.Update);
            _figure.Show();
            _figure.DropDressedAhead();
            Refresh();
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.Loading.LoadMaskActive(false);
            _initView = false;
        });
    }

    /// <summary>Shows the current page, with the sets' lines closed and no name under the figure.</summary>
    private void FillList()
    {
        _figure.SetSeriesList(false);
        ChangeItemName(-1);
        _list.Fill();
        Refresh();
        Shell.RequestUnloadUnusedAssets();
    }

    /// <summary>Names under the avatar the part just put on, or on a category's tab the worn one.</summary>
    private void ChangeItemName(int at)
    {
        _figure.ItemName = _list.NameUnder(at, WearAvatar);
        Refresh();
    }

    private void RequestLock(int lockTarget)
    {
        SceneChanges.LoadScreenIndicator(true);
        var id = _list.ItemList[_list.ActIndexList[lockTarget]].ItemId;
        Api.Call(Calls.LockItems, new((int)ItemKind.Avatar, [id]), OnLock,
            afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));
    }

    private void OnLock(LockAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestLockItem ok");
        if (ItemLocks.Turned(answer, _list.ItemList, _list.ActIndexList[_lockTarget], WarehouseKind.Avatar))
            Refresh();

        _lockTarget = -1;
        Shell.Loading.LoadAndServerObjectActive(false);
        Shell.Loading.LoadMaskActive(false);
        ChangePhase(Phase.Update);
    }

    /// <summary>Takes an outfit as the one worn on entry, and a copy of it as the one being dressed.</summary>
    private void SetInitWearAvatar(UserWearAvatar wearAva)
    {
        WearAvatarInit = new UserWearAvatar { ItemIds = [.. wearAva.ItemIds], SeriesIds = [.. wearAva.SeriesIds] };
        WearAvatar = new UserWearAvatar { ItemIds = [.. wearAva.ItemIds], SeriesIds = [.. wearAva.SeriesIds] };
    }

    private void OnTakeOffAll()
    {
        var removed = Dressing.TakeOffAll(WearAvatar);
        _figure.AvaPrevPopupCloth.SetInfo(Player, WearAvatar);
        if (removed.Count == 0)
            return;
        DressedAgain();
        ChangeItemName(-1);

        // The rows stay; only their marks follow the outfit, the features' included.
        _list.FillKindList();
    }

    /// <summary>Puts the entry outfit back, after the player declined to save it.</summary>
    private void RestoreEntryOutfit()
    {
        _parentBase.MyClothesConfirm.Hide();
        WearAvatar.ItemIds = [.. WearAvatarInit.ItemIds];
        DressedAgain();
        ResourceCheck();
    }

    /// <summary>Draws the outfit being dressed, wherever it shows, and closes the sets' lines.</summary>
    private void DressedAgain()
    {
        _figure.Dress();
        _figure.SetSeriesList(false);
        Refresh();
        SceneChanges.LoadScreenIndicator(false);
        Shell.RequestUnloadUnusedAssets();
    }

    private void AddSceneButtons(GuiView view)
    {
        var save = view.Button(ButtonPictures[ButtonKind.Save], (0.05, 1), "tap", OnSave, Anchor.UpperLeft);
        var takeOff = view.Over(save)
            .Button(ButtonPictures[ButtonKind.TakeOff], (1, 1), "tap", OnTakeOffAll, Anchor.UpperLeft);
        Gui3DTextureBase photo;
        if (Player.InTutorial)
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
            .Button(ButtonPictures[ButtonKind.Matching], (1, 1), "tap", _figure.ShowBesidePartner, Anchor.UpperLeft);
        view.Bind(() => matching.Shown = _figure.PartnerWearAvatar is { ItemIds.Count: > 0 });

        var farm = view.Button(ButtonPictures[ButtonKind.MyFarm], (0.95, 1), "tap", OnFarm, Anchor.UpperRight);
        var friend = view.Over(farm)
            .Button(ButtonPictures[ButtonKind.Friend], (0, 1), "tap", OnFriend, Anchor.UpperRight);

        // The ribbon takes the room between the two rows of buttons.
        var between = new Vector2((matching.Bounds.Right + friend.Bounds.X) / 2, view.Point((0.5, 0.915)).Y);
        view.Picture("b_parts037", Place.Center).Aligned(Anchor.MiddleCenter, between);
        if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes)
            AddLessonArrows(view, save, farm);
    }

    /// <summary>The clothes lesson points at the save button until the outfit is saved, then at the farm.</summary>
    private void AddLessonArrows(GuiView view, Gui3DTextureBase save, Gui3DTextureBase farm)
    {
        var toSave = view.Over(save).Nearer(5).Pointer((1, -0.3)).Owner;
        var home = view.Over(farm).Nearer(5).Pointer((0, -0.3));
        home.HFlip = true;
        view.Bind(() =>
        {
            toSave.SetActive(!IsTutorialSaved && !_isAsking);
            home.Owner.SetActive(IsTutorialSaved && !_isAsking);
        });
    }

    private void OnFarm() => Leave(SelectScene.MyFarm);

    private void OnFriend() => Leave(SelectScene.Friend);

    private void OnPhoto() => Leave(SelectScene.Photo);

    /// <summary>Leaves at once with the outfit unchanged, else asks first whether to save it.</summary>
    private void Leave(SelectScene scene)
    {
        StopGlides();
        SceneChanges.LoadScreenIndicator(true);
        if (!IsChanged)
        {
            Ways[scene]();
            return;
        }

        _parentBase.MyClothesConfirm.Show(scene, Ways[scene]);
    }

    /// <summary>Always asks; declining puts the entry outfit back.</summary>
    private void OnSave()
    {
        StopGlides();
        SceneChanges.LoadScreenIndicator(true);
        _parentBase.MyClothesConfirm.Show(SelectScene.None, RestoreEntryOutfit);
    }
}
