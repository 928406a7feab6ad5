namespace Wendra.Game.Interior;

/// <summary>
/// The room's controls: the main buttons of its host, the editing bar and the buttons beside a selection. The room's
/// hosts take over the board or couple-room button as their way back.
/// </summary>
public sealed partial class InteriorGui : Component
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

    public InteriorManager ParentBase { get; private set; } = null!;

    /// <summary>Moves the selection along its row by the finger.</summary>
    public InteriorDrag Drag { get; private set; } = null!;
    public Gui3DTextureBase? BoardButton { get; private set; }
    public Gui3DTextureBase? LivingButton { get; private set; }
    public Gui3DTextureBase? MainBackButton { get; private set; }

    public static InteriorGui Instantiate(InteriorManager parent)
    {
        var gui = new SceneObject(nameof(InteriorGui), parent.Owner).Add<InteriorGui>();
        gui.ParentBase = parent;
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

    private string SwitchPicture =>
        ParentBase.InteriorViewScene == InteriorScene.LivingChat ? "button_362" : "button_363";

    /// <summary>Shows the editing bar, at the top while floor things are edited, which stand at the bottom.</summary>
    public void SetSubGui(bool isActive)
    {
        if (_subGui is null || _view is null)
            return;
        _subGui.Shown = isActive;
        var atTop = ParentBase.SelectKind is InteriorCategory.Floor or InteriorCategory.FloorPattern;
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
        switch (ParentBase.InteriorCallScene)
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

        if (Player.Id == ParentBase.UserId0 || Player.Id == ParentBase.UserId1 || Player.Id == ParentBase.UserId2)
            ShowMakeoverButton();
    }

    private void HideMainButtons()
    {
        foreach (var button in new[] { _farmButton, BoardButton, LivingButton, _makeoverButton, _changeSceneButton })
            button?.Hidden();
    }

    public void ShowMakeoverButton() => _makeoverButton?.ShownIf(true);

    /// <summary>
    /// Hides the main group, and shows it again for the main kind. While the editing bar stands in its place, the
    /// figures stand behind the furniture being edited.
    /// </summary>
    public void SetButton(ButtonKind kind)
    {
        _mainGui?.Shown = kind == ButtonKind.Main;
        ParentBase.View.PutFiguresBehind(kind != ButtonKind.Main);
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
        ParentBase.InteriorViewScene = ParentBase.InteriorViewScene != InteriorScene.BoardReply
            ? InteriorScene.BoardReply
            : InteriorScene.LivingChat;
        _changeSceneButton?.ChangeLooks(Pictures.Looks(SwitchPicture));
        ParentBase.ChangePhase(InteriorManager.Phase.Init);
    }
}
