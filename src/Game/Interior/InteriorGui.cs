namespace Wendra.Game.Interior;

/// <summary>
/// The room's controls: the main buttons of its host, the editing bar and the buttons beside a selection. The room's
/// hosts take over the board or couple-room button as their way back.
/// </summary>
public sealed class InteriorGui : Component
{
    private const float BarHeight = 0.12f;
    private const float BarScale = 0.8f;
    private const int HintSize = 52;

    /// <summary>The groups that <see cref="SetButton"/> names.</summary>
    public enum ButtonKind
    {
        Main,
        Sub,
        Object,
    }

    private GuiView? _view;
    private GuiView? _mainGui;
    private GuiView? _subGui;
    private GuiView? _objectGui;
    private Gui3DTextureBase? _farmButton;
    private Gui3DTextureBase? _makeoverButton;
    private Gui3DTextureBase? _changeSceneButton;
    private Gui3DTextureBase? _objectRemoveButton;

    /// <summary>Moves the selection along its row by the finger.</summary>
    public InteriorDrag Drag { get; private set; } = null!;
    public Gui3DTextureBase? BoardButton { get; private set; }
    public Gui3DTextureBase? LivingButton { get; private set; }
    public Gui3DTextureBase? MainBackButton { get; private set; }

    /// <summary>The room whose controls these are.</summary>
    private InteriorManager Room { get; set; } = null!;

    private string SwitchPicture =>
        Room.InteriorViewScene == InteriorScene.LivingChat ? "button_362" : "button_363";

    public static InteriorGui Instantiate(InteriorManager parent)
    {
        var gui = new SceneObject(nameof(InteriorGui), parent.Owner).Add<InteriorGui>();
        gui.Room = parent;
        gui.Drag = new InteriorDrag(parent);
        gui.Owner.SetActive(false);
        return gui;
    }

    public void SetActive(bool isActive)
    {
        Owner.SetActive(isActive);
        _view?.Destroy();
        _view = _mainGui = _subGui = _objectGui = null;
        if (isActive)
            InitView();
    }

    /// <summary>Shows the editing bar, at the top while floor things are edited, which stand at the bottom.</summary>
    public void SetSubGui(bool isActive)
    {
        if (_subGui is null || _view is null)
            return;
        _subGui.Shown = isActive;
        var atTop = Room.SelectKind is InteriorCategory.Floor or InteriorCategory.FloorPattern;
        var y = (atTop ? 1 - BarHeight / 2 : BarHeight / 2) - 0.5f;
        _subGui.Root.LocalPosition = new Vector3(0, y * _view.Height, 0);
    }

    public void SetObjectGui(bool isActive, bool showsRemove)
    {
        _objectGui?.Shown = isActive;
        _objectRemoveButton?.Shown = showsRemove;
    }

    /// <summary>Chooses the main buttons for the host, once the room's data has arrived.</summary>
    public void ShowMainButtons()
    {
        HideMainButtons();
        var corner = _farmButton?.Bounds.Max;
        switch (Room.InteriorCallScene)
        {
            case InteriorScene.BoardReply when BoardButton is not null && corner is { } place:
                BoardButton.Shown = true;
                BoardButton.Aligned(Anchor.UpperRight, place);
                break;
            case InteriorScene.LivingChat when LivingButton is not null && corner is { } place:
                LivingButton.Shown = true;
                LivingButton.Aligned(Anchor.UpperRight, place);
                break;
            case InteriorScene.None:
                foreach (var button in new[] { _farmButton, BoardButton, _makeoverButton })
                    button?.ShownIf(true);
                LivingButton?.ShownIf(Player.IsMarried);
                _changeSceneButton?.ShownIf(Player.IsMarried);
                break;
        }

        if (Player.Id == Room.UserId0 || Player.Id == Room.UserId1 || Player.Id == Room.UserId2)
            ShowMakeoverButton();
    }

    public void ShowMakeoverButton() => _makeoverButton?.ShownIf(true);

    /// <summary>
    /// Hides the main group, and shows it again for the main kind. While the editing bar stands in its place, the
    /// figures stand behind the furniture being edited.
    /// </summary>
    public void SetButton(ButtonKind kind)
    {
        _mainGui?.Shown = kind == ButtonKind.Main;
        Room.View.PutFiguresBehind(kind != ButtonKind.Main);
    }

    /// <summary>After a save: the main buttons, without the editing bar and the buttons beside a selection.</summary>
    public void ShowMainGroup()
    {
        SetButton(ButtonKind.Main);
        SetSubGui(false);
        SetObjectGui(false, false);
    }

    /// <summary>Moves the buttons beside a selection to its x.</summary>
    public void MoveObjectGroup(float x)
    {
        if (_objectGui is not null)
            _objectGui.Root.Position = _objectGui.Root.Position with { X = x };
    }

    /// <summary>Puts the board and couple-room buttons back to their normal look.</summary>
    public void ResetHostButtons()
    {
        BoardButton?.ChangeTexture(Gui3DTextureBase.NormalLook);
        LivingButton?.ChangeTexture(Gui3DTextureBase.NormalLook);
    }

    /// <summary>An item from the stock: shown on its proposed slot, to be set, moved or cancelled.</summary>
    public void ItemSelectPossessionChoice()
    {
        var (item, kind) = (Room.SelectItemId, Room.SelectKind);
        var slot = InteriorSlots.ProposedSlot(Room.EditPutInteriorList, item, kind);
        Room.InteriorItemSelect.Hide();
        Edit(item, slot, kind, placed: false);
    }

    /// <summary>A placed item picked from the list: its category answers touches, and it is touched.</summary>
    public void ItemSelectInstallChoice(int itemId, int fieldId, InteriorCategory kind)
    {
        (Room.SelectItemId, Room.SelectFieldId, Room.SelectKind) = (itemId, fieldId, kind);
        Room.EditView.SettingObjectMask(kind, false, true);
        Room.EditView.SetTouchKindActive(kind, false);
        Room.InteriorItemSelect.Hide();
        ShowEditingBar();
        OnInteriorTouch(kind, fieldId);
    }

    /// <summary>A placed item touched in the room; another player's is refused.</summary>
    public void OnInteriorTouch(InteriorCategory kind, int fieldId)
    {
        var record = UserData.GetPutInteriorCategoryFieldId(fieldId, kind, Room.EditPutInteriorList);
        if (record.OwnerId != Player.Id)
        {
            Shell.RiseMessagePopup("自分の所有物ではありません", isRed: true);
            return;
        }

        Edit(record.InteriorId, fieldId, kind, placed: true);
        Room.View.SetPutInteriorIsActiveCategoryFieldId(kind, fieldId, false);
    }

    private void InitView()
    {
        var screen = _view = new GuiView(Owner, LayerName.Gui, 10);
        _mainGui = screen.Group("mainGUI");
        _farmButton = _mainGui.Button("button_096", (1, 1), "tap", OnFarm, Anchor.UpperRight).Named("farmBtn");
        BoardButton = _mainGui.Button("button_115", (1, 1), "tap", OnBoard, Anchor.UpperRight).Named("BBSBtn")
            .Moved(-_farmButton.Width, 0);
        LivingButton = _mainGui.Button("button_114", (1, 1), "tap", OnLiving, Anchor.UpperRight).Named("livingBtn")
            .Moved(-_farmButton.Width - BoardButton.Width, 0);
        _makeoverButton = _mainGui.Button("button_353", (0, 1), sound: null, OnMakeover, Anchor.UpperLeft)
            .Named("makeoverBtn");
        _changeSceneButton = _mainGui.Button(SwitchPicture, (0, 1), "tap", OnChangeScene, Anchor.UpperLeft)
            .Named("changeSceneBtn").Moved(_makeoverButton.Width, 0);

        _subGui = screen.Group("subGUI");
        var bar = _subGui.Part(new Vector2(screen.Width, BarHeight * screen.Height), (0.5, 0.5));
        bar.Frame("parts_009_0", bar.Size, Place.Center).Solid();
        var onBar = bar.Nearer();
        var itemButton = onBar.Button("button_355", (0, 0.5), sound: null, OnItemList, Anchor.MiddleLeft, BarScale);
        var saveButton = onBar.Button("button_356", (1, 0.5), sound: null, OnSave, Anchor.MiddleRight, BarScale);
        MainBackButton = onBar.Button("button_010", (1, 0.5), sound: null, OnMainBack, Anchor.MiddleRight, BarScale)
            .Named("mainBackBtn").Moved(-saveButton.Width, 0);
        // The hint begins an item button's width right of that button's middle.
        onBar.Text("アイテムから変更したいアイテムを選んでください", HintSize, (0, 0.5), Anchor.MiddleLeft)
            .Named("subTextObj").Moved(itemButton.Width * 1.5f, 0);

        // The three stand inside the column of a one-slot selection, set and remove at its right edge and cancel at
        // its left, so that they stay on the screen over a selection at either end of a row.
        _objectGui = screen.Group("objGUI");
        var halfColumn = InteriorSlots.SlotWidth / 2 * screen.Width;
        _objectGui.Button("button_359", (0.5, 0.75), sound: null, OnObjectSet, Anchor.MiddleRight)
            .Named("objSetBtn").Moved(halfColumn, 0);
        _objectGui.Button("button_358", (0.5, 0.55), sound: null, OnObjectCancel, Anchor.MiddleLeft)
            .Named("objCancelBtn").Moved(-halfColumn, 0);
        _objectRemoveButton = _objectGui.Button("button_360", (0.5, 0.35), sound: null, OnObjectRemove,
            Anchor.MiddleRight).Named("objRemoveBtn").Moved(halfColumn, 0);

        // Which of them a player meets is known once the room's data has arrived.
        HideMainButtons();
        _mainGui.Shown = false;
        SetSubGui(false);
        _objectGui.Shown = false;
    }

    private void HideMainButtons()
    {
        foreach (var button in new[] { _farmButton, BoardButton, LivingButton, _makeoverButton, _changeSceneButton })
            button?.Hidden();
    }

    private void OnFarm()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.OwnFarm();
    }

    private void OnBoard()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Board(Player.Id, BoardKind.Normal);
    }

    private void OnLiving()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Living(LivingKind.Chat);
    }

    /// <summary>Switches between the personal room and the couple room, and loads the chosen one.</summary>
    private void OnChangeScene()
    {
        Room.InteriorViewScene = Room.InteriorViewScene != InteriorScene.BoardReply
            ? InteriorScene.BoardReply
            : InteriorScene.LivingChat;
        _changeSceneButton?.ChangeLooks(Pictures.Looks(SwitchPicture));
        Room.ChangePhase(InteriorManager.Phase.Init);
    }

    /// <summary>
    /// Starts editing on copies of the stored room and stock, once both have arrived: a load still under way, as
    /// after a save, would empty the copies as it ends, and a save from them would clear the room.
    /// </summary>
    private void OnMakeover()
    {
        if (Room.CurrentPhase != InteriorManager.Phase.Update)
            return;
        SoundPlayer.PlaySE("tap");
        ShowEditingBar();
        Room.EditPutInteriorList.Refill(UserData.PutInterior.Select(Copy));
        Room.EditHaveInteriorList.Refill(UserData.HaveInterior.Select(Copy));
        Room.EditView.ClearEditObjectData();
        ClearSelection();
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
    }

    private void OnItemList()
    {
        SoundPlayer.PlaySE("tap");
        SetButton(ButtonKind.Sub);
        SetSubGui(false);
        SetObjectGui(false, false);
        var picker = Room.InteriorItemSelect;
        picker.SetActive(true);
        picker.SetInfo();
        Room.EditView.ClearEditObjectData();
        picker.ChangeEndButtonFunc(OnItemListBackButton);
        picker.Rise();
        if (Room.SelectKind != InteriorCategory.None)
            Room.EditView.SettingObjectMask(Room.SelectKind, false, true);
    }

    private void OnItemListBackButton()
    {
        SoundPlayer.PlaySE("back");
        Room.InteriorItemSelect.Hide();
        Shell.MiniMessageWindow.Hide();
        LeaveCategory();
        ShowEditingBar();
    }

    /// <summary>
    /// Takes an item into the editing frame on a slot, with the editing bar and the item's buttons; only a placed
    /// one can be taken away, and it is kept as the base that a cancel puts back.
    /// </summary>
    private void Edit(int item, int slot, InteriorCategory kind, bool placed)
    {
        Room.SetEditInteriorData(item, slot, kind);
        Room.EditView.SetSelectInteriorView(Room.SelectFieldId, Room.EditPutInterior, touched: placed);
        Room.EditView.SetEditSelectFrame(kind, item);
        ShowEditingBar();
        SetObjectGui(true, showsRemove: placed);
        Room.EditView.SettingObjectMask(kind, false, false);
        Room.EditView.SetCurtain(kind, true);
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
        (Room.BaseSelectItemId, Room.BaseSelectFieldId) = placed ? (item, slot) : (-1, -1);
    }

    /// <summary>
    /// Puts the selection where it stands. The selection snaps before the slot is tested, so an item dragged off its
    /// place is judged where it will land. A new frame or pattern takes the place of the player's own.
    /// </summary>
    private void OnObjectSet()
    {
        SoundPlayer.PlaySE("tap");
        var (kind, item) = (Room.SelectKind, Room.SelectItemId);
        Drag.Snap();
        var hasBase = Room.BaseSelectItemId >= 0 && Room.BaseSelectFieldId >= 0;
        var basePlacement = hasBase
            ? UserData.GetPutInteriorCategoryList(kind, Room.EditPutInteriorList)
                .FindLast(placed => placed.FieldId == Room.BaseSelectFieldId)
            : null;
        if (basePlacement is not null)
            Room.EditPutInteriorList.Remove(basePlacement);
        var fits = InteriorSlots.GetInteriorInstallSpaceIds(
            Room.EditPutInteriorList,
            InteriorSlots.GetInteriorSpaceIndices(Room.EditPutInteriorList, kind),
            item,
            kind);
        if (basePlacement is not null)
            Room.EditPutInteriorList.Add(basePlacement);
        if (!fits.Contains(Room.SelectFieldId) && InteriorSlots.IsRow(kind) && !Room.CheckEditBaseInteriorInfoEqual())
        {
            Shell.RiseMessagePopup("インテリアが置けません", isRed: true);
            return;
        }

        var replaced = InteriorSlots.IsSingle(kind)
            ? UserData.GetPutInteriorCategoryFieldId(0, kind, Room.EditPutInteriorList)
            : null;
        if (replaced is { InteriorId: >= 0 } && replaced.OwnerId != Player.Id && replaced != basePlacement)
        {
            Shell.RiseMessagePopup("自分の所有物ではありません", isRed: true);
            return;
        }

        if (Room.BaseSelectItemId >= 0 || Room.BaseSelectFieldId >= 0)
            Room.View.DeleteObjectAnimation(kind, Room.BaseSelectFieldId);
        if (InteriorSlots.IsSingle(kind))
            UserData.SetPutRemoveInterior(0, kind, Room.EditPutInteriorList);
        else if (hasBase)
            UserData.SetPutRemoveInterior(Room.BaseSelectFieldId, kind, Room.EditPutInteriorList);
        Room.View.SetObjectAnimation(kind, Room.SelectFieldId, item);
        Room.EditView.SettingObjectMask(kind, false, true);
        if (!hasBase && replaced is { InteriorId: >= 0 })
            UserData.AddInteriorItem(replaced.InteriorId, 1, Room.EditHaveInteriorList);
        UserData.SetPutInstallInterior(item, Room.SelectFieldId, Room.EditPutInteriorList);
        if (!hasBase)
            UserData.SubInteriorItem(item, 1, Room.EditHaveInteriorList);
        EndSelection(kind);
    }

    private void OnObjectCancel()
    {
        SoundPlayer.PlaySE("back");
        Room.EditView.SettingObjectMask(Room.SelectKind, false, true);
        EndSelection(Room.SelectKind);
    }

    /// <summary>Takes a placed item back to the stock, if the warehouse has room for it.</summary>
    private void OnObjectRemove()
    {
        SoundPlayer.PlaySE("back");
        var kind = Room.SelectKind;
        if (!UserData.CanStoreInterior(Room.SelectItemId, Player.InteriorCap, Room.EditHaveInteriorList))
        {
            Shell.RiseMessagePopup("インテリア倉庫がいっぱいです", isRed: true);
            return;
        }

        Drag.Snap();
        if (Room.BaseSelectItemId >= 0 || Room.BaseSelectFieldId >= 0)
            Room.View.DeleteObjectAnimation(kind, Room.BaseSelectFieldId);
        UserData.SetPutRemoveInterior(Room.BaseSelectFieldId, kind, Room.EditPutInteriorList);
        Room.EditView.SettingObjectMask(kind, false, true);
        UserData.AddInteriorItem(Room.SelectItemId, 1, Room.EditHaveInteriorList);
        EndSelection(kind);
    }

    private void OnSave()
    {
        SoundPlayer.PlaySE("tap");
        Room.View.ParentEditSelectBackground?.Hidden();
        Room.InteriorSaveConfirm.Open();
        Room.SelectTab = InteriorCategory.Frame;
        ShowEditingBar();
        Room.EditView.ClearEditObjectData();
        if (Room.SelectKind != InteriorCategory.None)
            Room.EditView.SettingObjectMask(Room.SelectKind, false, true);
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
    }

    /// <summary>Leaves editing without saving: the stored room is shown again and nothing is sent.</summary>
    private void OnMainBack()
    {
        SoundPlayer.PlaySE("tap");
        SetButton(ButtonKind.Main);
        SetSubGui(false);
        SetObjectGui(false, false);
        Room.SelectTab = InteriorCategory.Frame;
        LeaveCategory();
        Room.View.SetPutView(UserData.PutInterior, InteriorCategory.None);
    }

    private void ShowEditingBar()
    {
        SetButton(ButtonKind.Sub);
        SetSubGui(true);
        SetObjectGui(false, false);
    }

    /// <summary>Everything shown again, nothing dimmed, nothing selected and nothing answering touches.</summary>
    private void LeaveCategory()
    {
        Room.EditView.SettingObjectMask(InteriorCategory.None, true, false);
        Room.EditView.SetCurtain(InteriorCategory.None, false);
        Room.EditView.ClearEditObjectData();
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
        ClearSelection();
    }

    /// <summary>After a set, a cancel or a removal the category stays in touch mode.</summary>
    private void EndSelection(InteriorCategory kind)
    {
        SetObjectGui(false, false);
        Room.EditView.ClearEditObjectData();
        (Room.SelectFieldId, Room.SelectItemId) = (-1, -1);
        (Room.BaseSelectItemId, Room.BaseSelectFieldId) = (-1, -1);
        Room.EditView.SetTouchKindActive(kind, false);
    }

    private void ClearSelection() =>
        (Room.SelectItemId, Room.SelectFieldId, Room.SelectKind) = (-1, -1, InteriorCategory.None);

    private static UserPutInterior Copy(UserPutInterior item) => new(item.InteriorId)
    {
        FieldId = item.FieldId,
        OwnerId = item.OwnerId,
        Key = item.Key,
    };

    private static UserHaveInterior Copy(UserHaveInterior item) => new()
    {
        InteriorId = item.InteriorId,
        Count = item.Count,
    };
}
