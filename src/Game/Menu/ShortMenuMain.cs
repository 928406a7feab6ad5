using Wendra.Game.Data.Notices;
using Wendra.Game.Menu.Recovery;
using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Menu;

/// <summary>
/// The status bar along the bottom of a scene. It owns the short menu, the panel of ways to the other scenes, and the
/// pop-ups that it hosts for its own buttons and for other screens, and it runs the HP clock.
/// </summary>
public sealed class ShortMenuMain : GuiScreen, IStatusBar
{
    private const int StatusTextSize = 50;
    private const float CurtainDepth = -9.5f;
    private const float EffectScale = 0.75f;

    private const int NoBanner = -1;

    private const int Columns = 5;

    /// <summary>The panel lies just behind the plate, which stays readable.</summary>
    private const float MenuDepth = 0.01f;

    private static readonly Vector2 MenuShare = new(0.90981f, 0.95208f);

    /// <summary>The frame goes round the buttons in the panel's corner, and ends above the status bar.</summary>
    private static readonly Vector2 FrameShare = new(1.04f, 0.965f);

    /// <summary>The plate's figures, a number or one out of another: their centres and room, in plate widths.</summary>
    private static readonly (double X, float Room, Func<UserStatus, Figure> Read)[] Figures =
    [
        (0.0958, 0.055f, player => new((player.MarriageLevel + player.Level) / 2)),
        (0.2039, 0.055f, player => new(player.MarriageLevel)),
        (0.3157, 0.055f, player => new(player.Level)),
        (0.4914, 0.125f, player => new(player.Ap, player.ApMax)),
        (0.7395, 0.125f, player => new(player.Money)),
        (0.9095, 0.08f, player => new(player.Gold)),
    ];

    private GuiView? _ggui, _statusButtons;
    private GuiElement? _curtain;
    private AnimControl? _farmHarvestMoneyUpSprite;
    private double _secondsSinceHpPoint;
    private long _lastHpPointAt;

    private readonly Dictionary<MoveScene, Gui3DTextureBase> _menuButtons = [];
    private GuiView? _menuWindow;
    private AnimControl? _tutorialCursor;

    /// <summary>The menu button, the gold-chip counter and the return-time button.</summary>
    public SceneObject? Buttons { get; private set; }
    public GuiElement? MenuButton { get; private set; }

    public SceneObject? ReturnTimeButton { get; private set; }

    public bool ReturnTimeRuns => ReturnTime.ButtonActive;

    public SceneObject? MenuPanel { get; private set; }

    public SettingsHost Settings => field ??= new SettingsHost(this);

    public NoticeDetail NoticeDetail => field ??= Instantiate(Owner, new NoticeDetail());

    public ShortMenuApRecover ShortMenuApRecover => field ??= Instantiate(Owner, new ShortMenuApRecover(this));

    public ShortMenuApRecoveryItemList ShortMenuApRecoveryItemList =>
        field ??= Instantiate(Owner, new ShortMenuApRecoveryItemList(this));

    protected override ScreenPlane Plane => new(LayerName.ShortMenu, 0);

    private static ReturnTimeManager ReturnTime => ReturnTimeManager.Current;

    private bool IsOnFarm => Stage.Scenes.ActiveName == SceneName.MainFarm;

    private BannerListWindow BannerListWindow => field ??= Instantiate(Owner, new BannerListWindow());

    /// <summary>Makes the scene's bar, hidden until <see cref="GuiScreen.SetActive"/>.</summary>
    public static ShortMenuMain Instantiate() => Instantiate(null, new ShortMenuMain());

    /// <summary>Switches the bar's buttons. On the farm they follow the farm's own bars and nothing else.</summary>
    public void ShortMenuActive(bool active, bool force)
    {
        if (force || !IsOnFarm)
            ShowButtons(active);
    }

    /// <summary>Shows or hides the whole bar. An open menu closes, as its curtain would lock a bare scene.</summary>
    public void ShortMenuViewActive(bool active)
    {
        if (!active && MenuPanel is { ActiveSelf: true })
            CloseMenu();
        _ggui?.Shown = active;
    }

    public bool AreButtonsActive() => Buttons is { ActiveSelf: true };

    /// <summary>Gives the screen to the HP pop-ups, or takes it back.</summary>
    public void ApRecoverButtonActive(bool isActive)
    {
        if (isActive)
            SoundPlayer.PlaySE("tap");
        SetModal(isActive);
    }

    /// <summary>Coins jump and ring by the money figure.</summary>
    public void ShowEarnings()
    {
        ShowStartFarmHarvestMoneyEffect();
        SoundPlayer.PlaySE("sale");
    }

    public void ShowStartFarmHarvestMoneyEffect()
    {
        _farmHarvestMoneyUpSprite?.Owner.SetActive(true);
        _farmHarvestMoneyUpSprite?.Play();
    }

    public void EnableMainFarmTouch(bool enable)
    {
        if (IFarmHost.Current is not { } farm)
            return;
        farm.SetTouchEnable(enable);
        farm.SetGuiActive(enable);
    }

    /// <summary>Leaves for the diamond shop.</summary>
    public void OpenGoldShop() => ChangeScene(Destinations.GoldShop);

    /// <summary>Brings the panel back after such a pop-up.</summary>
    public void ReturnToMenu()
    {
        SetModal(true);
        MenuPanel?.SetActive(true);
    }

    /// <summary>Opens the banner list. Without <paramref name="showMenu"/>, it closes to the panel.</summary>
    public void SetBanner(int id, bool showMenu)
    {
        EnableMainFarmTouch(false);
        BannerListWindow.Show(
            UserData.BannerInfoList,
            id,
            showMenu,
            showMenu ? () => EnableMainFarmTouch(true) : ReturnToMenu);
    }

    /// <summary>
    /// Shows a notice over what its opener has on screen, such as the banner list or the farm's arrival. The window
    /// takes the bar's buttons away and gives back those it took; the farm and the rest are the opener's to restore.
    /// </summary>
    public void SetNoticeDetail(NoticeInfo info, Action? onClosed = null) => NoticeDetail.Show(info, onClosed);

    protected override void InitView(GuiView view)
    {
        _ggui = view.Group("gGUI");
        _curtain = view.AtDepth(CurtainDepth, LayerName.Gui).Curtain().Hidden();
        BuildStatus(_ggui.Group("STATUS"));
        BuildButtons(_ggui.Group(nameof(Buttons)));
        BuildMenu(_ggui.Group(nameof(MenuPanel)));
        ReturnTime.SetShortMenu(this);
    }

    protected override void OnUpdate()
    {
        RunHpClock(Player);
        Refresh();
        if (_farmHarvestMoneyUpSprite is { IsPlaying: false } coins)
            coins.Owner.SetActive(false);
        ReturnTime.Check();
    }

    protected override void OnDestroy() => ReturnTime.LetGo(this);

    /// <summary>The bar refreshes at every frame: a figure is written again only when it has changed.</summary>
    private static void AddFigure(GuiView view, Place at, float room, Func<UserStatus, Figure> read)
    {
        var figure = view.Text("", StatusTextSize, at);
        Figure? shown = null;
        view.Bind(() =>
        {
            if (read(Player) is var now && now == shown)
                return;
            shown = now;
            figure.ChangeText(now.Out is { } most ? $"{now.Value}/{most}" : $"{now.Value}");
            figure.ShrunkToFit(room);
        });
    }

    private static AnimControl AddEffect(GuiView view, string path, Place at)
    {
        var effect = AnimControl.InstantiateAnimation(path);
        view.Put(effect.Owner, at).Scale *= ScreenLayout.GuiScale * EffectScale;
        return effect;
    }

    private void BuildStatus(GuiView status)
    {
        // The sill carries the bar on to the corner while the menu button is away, and hides the feet of tall windows.
        status.Nearer(-1).Picture("status_sill", (1, 0), Anchor.LowerRight).Solid();
        var plate = status.Over(status.Picture("parts_041", (0, 0), Anchor.LowerLeft).Solid());
        foreach (var (x, room, read) in Figures)
            AddFigure(plate, (x, 0.5), room * plate.Width, read);

        var areas = _statusButtons = plate.Group("StatusButtons");
        var (unit, height) = (ScreenLayout.GuiScale, plate.Height * 0.5833f);
        areas.Picture("null", Place.Center.Plus(-9.13f * unit, 0)).Sized(plate.Width * 0.1997f, height)
            .Named("apBtn").OnTap(null, OpenApRecover);
        areas.Part(new Vector2(plate.Width * 0.1554f, height), (0.8231, 0.5), Anchor.MiddleLeft).Fill("null")
            .Named("moneyChargeBtn").LeadsTo(Openings.GoldShop).OnTap("tap", OpenGoldShop);
        areas.Button("button_402", Place.Center.Plus(68.97f * unit, 0), null, OpenApRecover).Named("apPlusBtn");
        areas.Button("button_402", (0.9503, 0.5), "tap", OpenGoldShop, Anchor.MiddleLeft).Named("moneyPlusBtn")
            .LeadsTo(Openings.GoldShop);

        _farmHarvestMoneyUpSprite = AddEffect(plate.Nearer(), PathDefine.AprefabCoin, (0.6333, 0.5));
        _farmHarvestMoneyUpSprite.Owner.Name = "coinEffectControl";
        _farmHarvestMoneyUpSprite.Owner.SetActive(false);
    }

    private void BuildButtons(GuiView buttons)
    {
        Buttons = buttons.Root;
        MenuButton = buttons.Button("button_376", (1, 0), "tap", OpenMenu);
        MenuButton.Moved(-MenuButton.Width / 2.1f, MenuButton.Height / 4);
        // The panel opens in the frame of the release: its pictures are painted while the button is held.
        MenuButton.WhileHeld(held =>
        {
            if (held && MenuPanel is { } menu)
                Stage.Foresee(menu);
        });

        var goldChipButton = buttons.Picture("parts_dia_001", (1, 0)).Solid();
        goldChipButton.Position = MenuButton.Position - new Vector3(goldChipButton.Width * 0.95f, 0, 0);
        AddFigure(buttons.Over(goldChipButton), (0.6325, 0.5333), goldChipButton.Width / 2, player =>
            new(player.GoldChip));

        ReturnTimeButton = BuildReturnTimeButton(buttons).Owner;
    }

    private Gui3DTextureBase BuildReturnTimeButton(GuiView buttons)
    {
        var button = buttons.Button("button_385", (1, 0), "tap", OnReturnTime).ShownIf(ReturnTime.ButtonActive);
        return button.BlinksUnlessHeld().Moved(-button.Width / 1.95f, button.Height * 1.5f, 9.9999f);
    }

    private void BuildMenu(GuiView group)
    {
        MenuPanel = group.Root;
        var window = _menuWindow = group.AtDepth(MenuDepth).Part(group.Size * MenuShare, Place.Center);
        var frame = window.Part(window.Size * FrameShare, (0.5, 0.54));
        frame.Frame("window_016", frame.Size, Place.Center).Nearer(-1).Solid();
        var titleObject = window.Picture("parts_134", (0, 1), Anchor.UpperLeft);
        titleObject.Moved(titleObject.Width / 2, 0);
        var closeButton = window.Button("button_011", (1, 1), "tap", window.Settling(CloseMenu), Anchor.UpperRight);
        var snsButton = window.Over(closeButton).Button("button_b003", Place.Center, "tap", OnInvite);
        snsButton.Moved(-0.9f * snsButton.Width, 0.08f * snsButton.Height)
            .ShownIf(UserData.BannerInfoList.Exists(banner => banner.Link == LinkKind.WebViewSns));

        foreach (var (index, entry) in MenuEntry.All.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var at = Place.At((column + 1.0) / (Columns + 1), 0.75 - 0.25 * row);
            _menuButtons[entry.Kind] =
                window.Button(entry.Picture, at, "tap", () => OnMenuAs(entry)).LeadsTo(entry.LeadsTo);
        }

        var badge = window.Over(_menuButtons[MoveScene.LivingChat]).Picture("icon_015", (0, 1));
        badge.Moved(badge.Width / 4, -badge.Height / 4);
        window.Bind(() => badge.Shown = Player.IsMarried && UserData.FarmCouple.NewChat);
        MenuPanel.SetActive(false);
    }

    // Between answers of the server, HP grows here. A value above the maximum is left alone.
    private void RunHpClock(UserStatus player)
    {
        // The count starts over with each point, also one that an answer has brought: were this clock ahead of the
        // server's, work done with the last HP would be refused.
        if (player.ApUpdatedAt != _lastHpPointAt)
            (_secondsSinceHpPoint, _lastHpPointAt) = (0, player.ApUpdatedAt);
        // Seconds, not frames: the frame rate rises while data is downloaded. Half a frame spares the sum its rounding.
        _secondsSinceHpPoint += Stage.DeltaTime;
        if (_secondsSinceHpPoint < player.ApInterval - Stage.DeltaTime / 2)
            return;
        player.ApUpdatedAt += player.ApInterval;
        if (player.Ap < player.ApMax)
            player.Ap++;
    }

    private void OpenMenu()
    {
        SceneChanges.LoadScreenIndicator(false);
        ReturnToMenu();
        var inTutorial = Player.InTutorial;
        foreach (var entry in MenuEntry.All)
        {
            var isLocked = inTutorial && entry.LockedInTutorial;
            var button = _menuButtons[entry.Kind].ShownIf(!entry.ForCouples || Player.IsMarried);
            button.ChangeTexture(isLocked ? Gui3DTextureBase.LockedLook : Gui3DTextureBase.NormalLook);
            button.Touchable = !isLocked;
        }

        if (!inTutorial)
            _tutorialCursor?.Owner.SetActive(false);
        else if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes
            && Stage.Scenes.ActiveName != SceneName.MyHome)
            PointAtClothes();
        Refresh();
    }

    /// <summary>Hides the panel for a pop-up that takes its place. The scene stays dimmed and locked.</summary>
    private void GiveWayToPopup()
    {
        SetModal(true);
        MenuPanel?.SetActive(false);
    }

    private void PointAtClothes()
    {
        if (_tutorialCursor is not null || _menuWindow is null)
            return;
        _tutorialCursor = AddEffect(_menuWindow.Over(_menuButtons[MoveScene.Clothes]), PathDefine.AprefabArrow, (1, 0));
        _tutorialCursor.LoopPlay();
    }

    private void CloseMenu()
    {
        MenuPanel?.SetActive(false);
        SetModal(false);
    }

    private void OnMenuAs(MenuEntry entry)
    {
        if (entry.Go is not { } go)
        {
            OpenSettings();
            return;
        }

        CloseMenu();
        ChangeScene(go);
    }

    private void OpenSettings()
    {
        GiveWayToPopup();
        Settings.ShortMenuSetting.Show(ReturnToMenu);
    }

    private void OnInvite()
    {
        GiveWayToPopup();

        // The list brings its own curtain, and would lie behind this one.
        _curtain?.Shown = false;
        SetBanner(NoBanner, showMenu: false);
    }

    private void OnReturnTime()
    {
        EnableMainFarmTouch(false);
        ReturnTime.RequestNoticeInfo();
    }

    private void OpenApRecover()
    {
        ApRecoverButtonActive(true);
        ShortMenuApRecover.Open();
    }

    private void ShowButtons(bool shown)
    {
        _statusButtons?.Shown = shown;
        Buttons?.SetActive(shown);
    }

    /// <summary>Dims and locks the scene for a window of the bar's, or releases it.</summary>
    private void SetModal(bool isModal)
    {
        EnableMainFarmTouch(!isModal);
        ShowButtons(!isModal);
        _curtain?.Shown = isModal;
    }

    private void ChangeScene(Action go)
    {
        go();

        // A scene that is not open yet only says so, and this one has to stay playable.
        if (Shell.Loading.IsLoadMaskShown)
            EnableMainFarmTouch(false);
    }

    private readonly record struct Figure(long Value, long? Out = null);
}
