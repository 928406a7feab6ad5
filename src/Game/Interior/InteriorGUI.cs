namespace Wendra.Game.Interior;

/// <summary>
/// The room's controls: the main buttons of its host, the editing bar and the buttons beside a selection. The room's
/// hosts take over the board or couple-room button as their way back.
/// </summary>
public sealed partial class InteriorGUI : Component
{
    private const float BarHeight = 0.12f;
    private const float BarScale = 0.8f;
    private const int HintSize = 52;

    /// <summary>The groups that <see cref="setBtn"/> names.</summary>
    public enum BtnKind
    {
        Main,
        Sub,
        Object,
    }

    private GuiView? view;
    private GuiView? mainGUI;
    private GuiView? subGUI;
    private GuiView? objGUI;
    private GUI3DTextureBase? farmBtn;
    private GUI3DTextureBase? makeoverBtn;
    private GUI3DTextureBase? changeSceneBtn;
    private GUI3DTextureBase? objRemoveBtn;

    public InteriorManager parentBase { get; private set; } = null!;
    public GUI3DTextureBase? BBSBtn { get; private set; }
    public GUI3DTextureBase? livingBtn { get; private set; }
    public GUI3DTextureBase? mainBackBtn { get; private set; }

    public static InteriorGUI Instantiate(InteriorManager parent)
    {
        var gui = new SceneObject(nameof(InteriorGUI), parent.Owner).Add<InteriorGUI>();
        gui.parentBase = parent;
        gui.Owner.SetActive(false);
        return gui;
    }

    public void setActive(bool isActive)
    {
        Owner.SetActive(isActive);
        view?.Destroy();
        view = mainGUI = subGUI = objGUI = null;
        if (isActive)
            InitView();
    }

    private void InitView()
    {
        var screen = view = new GuiView(Owner, LayerName.GUI, 10);
        mainGUI = screen.Group(nameof(mainGUI));
        farmBtn = mainGUI.Button("button_096", (1, 1), "tap", OnFarm, Anchor.UpperRight).Named("farmBtn");
        BBSBtn = mainGUI.Button("button_115", (1, 1), "tap", OnBBS, Anchor.UpperRight).Named("BBSBtn")
            .Moved(-farmBtn.Width, 0);
        livingBtn = mainGUI.Button("button_114", (1, 1), "tap", OnLiving, Anchor.UpperRight).Named("livingBtn")
            .Moved(-farmBtn.Width - BBSBtn.Width, 0);
        makeoverBtn = mainGUI.Button("button_353", (0, 1), sound: null, OnMakeover, Anchor.UpperLeft)
            .Named("makeoverBtn");
        changeSceneBtn = mainGUI.Button(SwitchPicture, (0, 1), "tap", OnChangeScene, Anchor.UpperLeft)
            .Named("changeSceneBtn").Moved(makeoverBtn.Width, 0);

        subGUI = screen.Group(nameof(subGUI));
        var bar = subGUI.Part(new Vector2(screen.Width, BarHeight * screen.Height), (0.5, 0.5));
        bar.Frame("parts_009_0", bar.Size, Place.Center).Solid();
        var onBar = bar.Nearer();
        var itemBtn = onBar.Button("button_355", (0, 0.5), sound: null, OnItemList, Anchor.MiddleLeft, BarScale);
        var saveBtn = onBar.Button("button_356", (1, 0.5), sound: null, OnSave, Anchor.MiddleRight, BarScale);
        mainBackBtn = onBar.Button("button_010", (1, 0.5), sound: null, OnMainBack, Anchor.MiddleRight, BarScale)
            .Named("mainBackBtn").Moved(-saveBtn.Width, 0);
        // The hint begins an item button's width right of that button's middle.
        onBar.Text("アイテムから変更したいアイテムを選んでください", HintSize, (0, 0.5), Anchor.MiddleLeft)
            .Named("subTextObj").Moved(itemBtn.Width * 1.5f, 0);

        objGUI = screen.Group(nameof(objGUI));
        var column = screen.Width / 16;
        objGUI.Button("button_359", (0.5, 0.75), sound: null, OnObjSet, Anchor.MiddleLeft).Named("objSetBtn")
            .Moved(column, 0);
        objGUI.Button("button_358", (0.5, 0.55), sound: null, OnObjCancel, Anchor.MiddleRight).Named("objCancelBtn")
            .Moved(-column, 0);
        objRemoveBtn = objGUI.Button("button_360", (0.5, 0.35), sound: null, OnObjRemove, Anchor.MiddleLeft)
            .Named("objRemoveBtn").Moved(column, 0);

        mainGUI.Shown = false;
        setSubGUI(false);
        objGUI.Shown = false;
    }

    private string SwitchPicture =>
        parentBase.m_interiorViewScene == InteriorScene.LivingChat ? "button_362" : "button_363";

    /// <summary>Shows the editing bar, at the top while floor things are edited, which stand at the bottom.</summary>
    public void setSubGUI(bool isActive)
    {
        if (subGUI is null || view is null)
            return;
        subGUI.Shown = isActive;
        var atTop = parentBase.m_selectKind is InteriorCategory.Floor or InteriorCategory.FloorPattern;
        var y = (atTop ? 1 - BarHeight / 2 : BarHeight / 2) - 0.5f;
        subGUI.Root.LocalPosition = new Vector3(0, y * view.Height, 0);
    }

    public void setObjGUI(bool isActive, bool removeFlag)
    {
        objGUI?.Shown = isActive;
        objRemoveBtn?.Shown = removeFlag;
    }

    /// <summary>Chooses the main buttons for the host, once the room's data has arrived.</summary>
    public void setMainBtnSelect()
    {
        foreach (var button in new[] { farmBtn, BBSBtn, livingBtn, makeoverBtn, changeSceneBtn })
            button?.Hidden();
        var corner = farmBtn?.Bounds.Max;
        switch (parentBase.m_interiorCallScene)
        {
            case InteriorScene.BBSReply when BBSBtn is not null && corner is { } place:
                BBSBtn.Shown = true;
                BBSBtn.Aligned(Anchor.UpperRight, place);
                break;
            case InteriorScene.LivingChat when livingBtn is not null && corner is { } place:
                livingBtn.Shown = true;
                livingBtn.Aligned(Anchor.UpperRight, place);
                break;
            case InteriorScene.None:
                foreach (var button in new[] { farmBtn, BBSBtn, makeoverBtn })
                    button?.ShownIf(true);
                livingBtn?.ShownIf(Player.IsMarried);
                changeSceneBtn?.ShownIf(Player.IsMarried);
                break;
        }

        if (Player.id == parentBase.m_userId0 || Player.id == parentBase.m_userId1 || Player.id == parentBase.m_userId2)
            setEditUser();
    }

    public void setEditUser() => makeoverBtn?.ShownIf(true);

    /// <summary>Hides the main group, and shows it again for the main kind.</summary>
    public void setBtn(BtnKind kind) => mainGUI?.Shown = kind == BtnKind.Main;

    /// <summary>After a save: the main buttons, without the editing bar and the buttons beside a selection.</summary>
    public void ShowMainGroup()
    {
        setBtn(BtnKind.Main);
        setSubGUI(false);
        setObjGUI(false, false);
    }

    /// <summary>Moves the buttons beside a selection to its x.</summary>
    public void MoveObjectGroup(float x)
    {
        if (objGUI is not null)
            objGUI.Root.Position = objGUI.Root.Position with { X = x };
    }

    /// <summary>Puts the board and couple-room buttons back to their normal look.</summary>
    public void ResetHostButtons()
    {
        BBSBtn?.ChangeTexture(GUI3DTextureBase.NormalLook);
        livingBtn?.ChangeTexture(GUI3DTextureBase.NormalLook);
    }

    private void OnFarm()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.OwnFarm();
    }

    private void OnBBS()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.Board(Player.id, BBSKind.Normal);
    }

    private void OnLiving()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.Living(LivingKind.Chat);
    }

    /// <summary>Switches between the personal room and the couple room, and loads the chosen one.</summary>
    private void OnChangeScene()
    {
        parentBase.m_interiorViewScene = parentBase.m_interiorViewScene != InteriorScene.BBSReply
            ? InteriorScene.BBSReply
            : InteriorScene.LivingChat;
        changeSceneBtn?.ChangeLooks(Pictures.Looks(SwitchPicture));
        parentBase.ChangePhase(InteriorManager.Phase.Init);
    }
}
