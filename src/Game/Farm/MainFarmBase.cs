using Wendra.Game.Data.Settings;
using Wendra.Game.Data.Users;
using Wendra.Game.Download;
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Arrival;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Hud;
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Game.Farm.Hud.CellMenu;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Farm.LandLevels;
using Wendra.Game.Farm.Menus;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Results;
using Wendra.Game.Farm.Scenery;
using Wendra.Game.Farm.Server;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Farm.View;
using Wendra.Game.Gui.Shows;
using Wendra.Game.Gui.Yells;
using Wendra.Game.Menu;
using Wendra.Game.Quest;

namespace Wendra.Game.Farm;

/// <summary>The controller of the farm scene, whichever farm it shows and whoever owns that.</summary>
public sealed class MainFarmBase : Component, IFarmHost, IShowHost
{
    /// <summary>The name of the controller's object, by which other screens find it.</summary>
    public const string ObjectName = IFarmHost.ObjectName;

    private const float CurtainDepth = -2;

    /// <summary>The farm on show, or null in any other scene.</summary>
    public static MainFarmBase? Current => SceneObject.Find(ObjectName)?.Get<MainFarmBase>();

    /// <summary>The kind on show. Unlike the store's selection, it stays put while the player leaves.</summary>
    public FarmTraits Kind => field ??= FarmTraits.Of(GameData.Navigation.SelectFarmType);

    /// <summary>Whether the player is an owner of the farm on show.</summary>
    public bool IsOwn => GameData.Navigation.SelectUserId == Player.Id;

    /// <summary>The host of the bars and pop-ups.</summary>
    public SceneObject Gui => field ??= new SceneObject(nameof(Gui));

    /// <summary>The host of the cell menu's elements.</summary>
    public SceneObject GuiButton => field ??= new SceneObject(nameof(GuiButton), Gui);

    /// <summary>An unseen sheet that keeps touches from the cells while it is active.</summary>
    public SceneObject CurtainDefault3D => field ??= MakeCurtain();

    // The parts of the scene, each with its own state.
    public FarmPage Page { get; } = new();
    public FarmGrid Grid => field ??= new FarmGrid(this);
    public FarmCamera Camera => field ??= new FarmCamera(this);
    public FarmClock Clock => field ??= new FarmClock(this);
    public FarmAction Action => field ??= new FarmAction(this);
    public Rearrangement Edit { get; } = new();
    public LandMarkers Markers => field ??= new LandMarkers(this);
    public BackLand BackLand => field ??= BackLand.Instantiate(this);
    public BackSky BackSky => field ??= BackSky.Instantiate(this);
    public ShortMenuMain ShortMenu => field ??= ShortMenuMain.Instantiate();
    public FarmServer FarmServer => field ??= new FarmServer(this);
    public TouchChecker TouchChecker => field ??= Owner.Add<TouchChecker>();

    public ContestVoteEffect ContestVoteEffect => field ??= GuiScreen.Instantiate(Gui, new ContestVoteEffect());
    public MarriageLevelUpPopup MarriageLevelUpPopup =>
        field ??= GuiScreen.Instantiate(Gui, new MarriageLevelUpPopup());

    /// <summary>Lets taps, swipes and zooming reach the farm, or not.</summary>
    public void SetTouchEnable(bool enable)
    {
        TouchChecker.Enable = enable;
        foreach (var cell in Grid.FarmColliders)
            cell?.Layer = enable ? LayerName.Default : LayerName.IgnoreRaycast;
    }

    /// <summary>Brings the four bars and the status bar's buttons in, or takes them away.</summary>
    /// <param name="upKind">What the top bar leaves standing as it hides; -1 is nothing.</param>
    public void SetGuiActive(bool active, int upKind = -1)
    {
        ShortMenu.ShortMenuActive(active, true);
        ShowBars(active, upKind);
    }

    void IFarmHost.ApplyShowMode()
    {
        Camera.ApplyZoomLimits();
        Camera.MaxPinchedIn();
    }

    /// <summary>Hands the farm back to the player after a menu or a pop-up.</summary>
    public void EnableMainGui(bool isTouch = true)
    {
        SetTouchEnable(isTouch);
        CurtainDefault3D.SetActive(false);
        SetGuiActive(true);
    }

    /// <summary>
    /// Keeps taps from the farm, its bars and its pop-ups for a moment, once a tap on a pop-up that has gone hands the
    /// farm on: the second tap of a double tap would otherwise land on what lies under the finger.
    /// </summary>
    public void SettleTaps() => SettlingSheet.OverScreen(Owner, LayerName.Popup);

    /// <summary>
    /// The action of a button that hands the farm on, such as the action plate's: what comes back under it, the top
    /// bar's buttons or the cells, must not take the second tap of a double tap.
    /// </summary>
    public Action Settling(Action act) => () =>
    {
        SettleTaps();
        act();
    };

    /// <summary>Clears the stage for a menu or a pop-up.</summary>
    public void DisableMainGui()
    {
        SetTouchEnable(false);
        CurtainDefault3D.SetActive(true);
        SetGuiActive(false);
    }

    private SceneObject MakeCurtain()
    {
        var curtain = new GuiView(Owner, LayerName.Default, CurtainDepth, nameof(CurtainDefault3D));
        curtain.Curtain(farm: true).Renderer.Visible = false;
        curtain.Shown = false;
        return curtain.Root;
    }

    // The start of the scene. Menus and pop-ups are not made here, but each when it is first wanted.
    protected override void OnCreate() => Owner.Name = ObjectName;

    // Marks that were never sent cost nothing once the farm has gone.
    protected override void OnDestroy() => Player.ApOnHold = 0;

    protected override void OnStart()
    {
        DebugLog.Info("MainFarmBase Start");
        SettleSelection();
        DebugLog.Info($"******** FieldId max size : {Grid.FarmColliders.Length}");
        GameData.Tutorial.TutorialKindId = TutorialQuestKind.None;
        SoundPlayer.PlayMusic(Kind.Music);
        Shell.Loading.LoadAndServerObjectActive(false);
        MainCamera.ResetCurrent();
        BackLand.SetActive(true);
        BackSky.SetActive(true);
        Camera.ShowLeftView();
        VeilWhileHidden();
        ShortMenu.SetActive(true);
        ShortMenu.ShortMenuActive(false, true);
        new FarmGestures(this).Bind();
        NoteFirstVisit();
        ChangeBasePhase();
    }

    /// <summary>The own farm is always the player's, and the player's farm is always the own one.</summary>
    private void SettleSelection()
    {
        if (GameData.Navigation.SelectFarmType == FarmType.Single)
            GameData.Navigation.SelectUserId = Player.Id;
        else if (GameData.Navigation.SelectFarmType == FarmType.Friend && IsOwn)
            GameData.Navigation.SelectFarmType = FarmType.Single;
    }

    /// <summary>Its records are written behind: the frame that opens the farm is a heavy one.</summary>
    private static void NoteFirstVisit()
    {
        if (!UserData.LoginData.Flag)
        {
            UserData.LoginData.Flag = true;
            ConfigFileSetting.Save(UserFiles.LoginDataFileName, UserData.LoginData);
        }

        // A beginner has the large download still to come, which must not be taken for lost data.
        var alerts = Shell.DownloadAlertHideController;
        if (alerts.HideElement.Beginner == Player.InTutorial)
            return;
        alerts.HideElement.Beginner = Player.InTutorial;
        alerts.Save();
    }

    // The farm's phase, which the loading walks from the first request to the idle farm.
    /// <summary>An arrival pop-up sets this as it closes.</summary>
    public bool PopupHide { get; set; }

    /// <summary>A level-up show sets this as it ends.</summary>
    public bool ShowHide { get; set; }

    private FarmLoading Loading => field ??= new FarmLoading(this);

    internal FarmVeil Veil => field ??= new FarmVeil(this);
    private FarmPhase BasePhase => Kind.Type == FarmType.Single ? FarmPhase.MypageData : FarmPhase.FarmDataInit;

    /// <summary>Where the farm is on its way to the idle farm.</summary>
    internal FarmPhase Phase { get; private set; }

    public bool IsPhase(FarmPhase phase) => Phase == phase;

    public void ChangePhase(FarmPhase next)
    {
        DebugLog.Info($"-------- MainFarmBase phase : {next}");
        Phase = next;
    }

    /// <summary>Loads the whole farm from the server again.</summary>
    public void ChangeBasePhase() => ChangePhase(BasePhase);

    protected override void OnUpdate()
    {
        Loading.Step();
        VeilWhileHidden();
    }

    /// <summary>Keeps what the mask covers, and what waits to be painted, out of the frame.</summary>
    internal void VeilWhileHidden() => Veil.Refresh(Bars);

    /// <summary>Keeps the scenery out of the frame while the mask hides it, or while it is painted.</summary>
    public void VeilScenery() => Veil.VeilScenery();

    /// <summary>Has the window paint the scenery at the view just set, if it waited unseen for it.</summary>
    public void PaintSceneryAtItsView(bool wasShown)
    {
        Veil.PaintSceneryAtItsView(wasShown);
        VeilWhileHidden();
    }

    // What is drawn over the farm. Each piece is made, hidden, when it is first asked for.
    public FarmActionView FarmActionView => field ??= new FarmActionView(this);
    public InformationBar InfoBar => field ??= GuiScreen.Instantiate(Gui, new InformationBar(this));
    public FarmUpGui UpGui => field ??= GuiScreen.Instantiate(Gui, new FarmUpGui(this));
    public FarmDownGui DownGui => field ??= GuiScreen.Instantiate(Gui, new FarmDownGui(this));
    public FarmLeftGui LeftGui => field ??= GuiScreen.Instantiate(Gui, new FarmLeftGui(this));
    public FarmRightGui RightGui => field ??= GuiScreen.Instantiate(Gui, new FarmRightGui(this));

    public WeatherForecast WeatherForecast => field ??= GuiScreen.Instantiate(Gui, new WeatherForecast());
    public BirdResult BirdResult => field ??= GuiScreen.Instantiate(Gui, new BirdResult());
    public FarmPopup FarmPopup => field ??= GuiScreen.Instantiate(Gui, new FarmPopup());
    public FieldExpansionWindow FieldExpansionWindow =>
        field ??= GuiScreen.Instantiate(Gui, new FieldExpansionWindow());
    public FieldLevelExpansionWindow FieldLevelExpansionWindow =>
        field ??= GuiScreen.Instantiate(Gui, new FieldLevelExpansionWindow());
    public WarehouseExpansionWindow WarehouseExpansionWindow =>
        field ??= GuiScreen.Instantiate(Gui, new WarehouseExpansionWindow());

    private BoardStrip BoardStrip => field ??= GuiScreen.Instantiate(Gui, new BoardStrip(this));

    /// <summary>The four bars, once they have been asked for.</summary>
    private HudBar[]? Bars { get; set; }

    private void ShowBars(bool active, int upKind)
    {
        Bars ??= [UpGui, DownGui, LeftGui, RightGui];
        foreach (var bar in Bars)
            bar.Show(active);
        BoardStrip.Show(!active && upKind == BoardStrip.UpKind);
    }

    // The stock menus and the pop-ups that report an action's result. Each is made, hidden, when it is first asked for.
    public ActionMenuCrop ActMenuCrop => field ??= GuiScreen.Instantiate(Gui, new ActionMenuCrop(this));
    public ActionMenuFood ActionMenuFood => field ??= GuiScreen.Instantiate(Gui, new ActionMenuFood(this));
    public ActionMenuAnimal ActionMenuAnimal => field ??= GuiScreen.Instantiate(Gui, new ActionMenuAnimal(this));
    public ActionMenuItem ActMenuItem => field ??= GuiScreen.Instantiate(Gui, new ActionMenuItem(this));
    public ActionMenuCage ActionMenuCage => field ??= GuiScreen.Instantiate(Gui, new ActionMenuCage(this));
    public ActionMenuObject ActMenuObject => field ??= GuiScreen.Instantiate(Gui, new ActionMenuObject(this));
    public ActionMenuFriendList ActMenuFriendList => field ??= GuiScreen.Instantiate(Gui, new ActionMenuFriendList());
    public DetailWindow DetailWindow => field ??= GuiScreen.Instantiate(Gui, new DetailWindow());

    public HarvestResult HarvestResult => field ??= GuiScreen.Instantiate(Gui, new HarvestResult(this));
    public ShipmentResult ShipmentResult => field ??= GuiScreen.Instantiate(Gui, new ShipmentResult(this));
    public SellAnimalConfirm SellAnimalConfirm => field ??= GuiScreen.Instantiate(Gui, new SellAnimalConfirm());
    public SellAnimalResult SellAnimalResult => field ??= GuiScreen.Instantiate(Gui, new SellAnimalResult());
    public SpouseHarvestResult SpouseHarvestResult => field ??= GuiScreen.Instantiate(Gui, new SpouseHarvestResult());

    /// <summary>Takes away whichever stock menu is up, and the detail window over it.</summary>
    public void HideStockMenus()
    {
        foreach (var menu in Gui.GetInTree<StockMenu>().ToList())
            menu.Hide();
        DetailWindow.Hide();
    }

    // The arrival pop-ups, the quest windows and the tutorial.
    private const float StatusDivideDepth = -5;

    public CheckFarmPopup CheckPopup => field ??= new CheckFarmPopup(this);
    public QuestPriority QuestPriority => field ??= new QuestPriority();
    public QuestDetail QuestDetail => field ??= GuiScreen.Instantiate(Gui, new QuestDetail(QuestPriority));
    public StatusDivide StatusDivide => field ??= GuiScreen.Instantiate(Gui, new StatusDivide(StatusDivideDepth));
    public TutorialGuidePopup TutorialGuide =>
        field ??= GuiScreen.Instantiate(Gui, new TutorialGuidePopup(farm: this));
    public DivorceEnacted DivorceEnacted => field ??= GuiScreen.Instantiate(Gui, new DivorceEnacted());
    public DivorceApplyConfirm DivorceApplyConfirm => field ??= GuiScreen.Instantiate(Gui, new DivorceApplyConfirm());
    public DivorceInviteRequest DivorceInviteRequest =>
        field ??= GuiScreen.Instantiate(Gui, new DivorceInviteRequest());

    /// <summary>The tutorial's watch over the cells; null on other farms, and once the tutorial is over.</summary>
    public TutorialFarmMain? TutorialFarmMain => Kind.Type == FarmType.Single && Player.InTutorial
        ? field ??= TutorialFarmMain.Instantiate(this)
        : null;

    // The level-up shows, and the windows that report gifts and yells. Each is made when it is first asked for.
    public CheckFarmShow CheckShow => field ??= new CheckFarmShow(Gui, StatusDivide.Open, this);
    public LoginBonusWindows LoginBonusWindows => field ??= new LoginBonusWindows(Gui, Page.LoginBonusList);
    public FarmDailyPackResult FarmDailyPackResult => field ??= GuiScreen.Instantiate(Gui, new FarmDailyPackResult());
    public TyphoonPopup TyphoonPopup => field ??= GuiScreen.Instantiate(Gui, new TyphoonPopup());
    /// <summary>The pop-ups of a farm contest's yells; a refusal or a result leads back to the idle farm.</summary>
    public YellPopups Yells => field ??= new YellPopups(Gui, new YellHost(MarriageLevelUpPopup)
    {
        AfterRefusal = ChangeBasePhase,
        AfterReport = ChangeBasePhase,
    });

    /// <summary>The yell that the visited farm offers: to its owner, or to its couple with the wife first.</summary>
    public YellAim YellAim => new(Page.FarmContestInfo, Page.YellIndex,
    [
        .. Page.FarmOwnerList.OrderBy(owner => owner.Part != CoupleRole.Wife).Select(owner => new OtherUser
        {
            UserId = owner.UserId, Name = owner.Name, Sex = owner.Sex, Part = owner.Part,
        }),
    ]);

    /// <summary>Shows that the farm has grown to the size in the store, and then loads it again.</summary>
    public void CelebrateLargerLand()
    {
        CheckShow.QueueLargerLand();
        ChangePhase(FarmPhase.ShowInit);
    }

    internal void StartNextShow()
    {
        SetTouchEnable(false);
        ChangePhase(FarmPhase.ShowWait);
        if (!CheckShow.CheckFarmShowCore(ShowClosed))
            ChangeBasePhase();

        void ShowClosed()
        {
            ShowHide = true;
            SettleTaps();
        }
    }

    Vector2 IShowHost.PositionOfField(int fieldId) => Grid.ConvertFieldIdToPosition(fieldId);

    void IShowHost.FollowCamera() => Camera.FitViewToGround();

    void IShowHost.ShowLandLevel(int fieldLevel) => BackLand.ChangeBackgroundFieldLevel(fieldLevel);

    void IShowHost.RefitCamera() => Camera.Refit();
}
