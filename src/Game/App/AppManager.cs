using Wendra.Game.App.Loading;
using Wendra.Game.App.Services;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.App;

/// <summary>The application object: it outlives every scene and owns what they share.</summary>
public sealed class AppManager : Component
{
    /// <summary>The pinned quest's id until its file has been read.</summary>
    private const int InitPriorityId = -2;

    private const string NoBrowser = "ブラウザを開けませんでした";

    private const float MessageSeconds = 2;

    /// <summary>Loads from the cache that are under way.</summary>
    public int PendingLoadCount { get; set; }

    /// <summary>Where the player left the view of their own farm; a size of -1 until they have.</summary>
    public Vector3 MyFarmCameraPosition { get; set; }
    public float MyFarmCameraSize { get; set; } = -1;

    /// <summary>Where the player left the view of the last farm they looked at, whoever's it was.</summary>
    public LeftFarmView? LeftFarmView { get; set; }

    private int _previousLoadCount;
    private bool _unloadIsRequested;
    private bool _collectionIsRequested;

    /// <summary>The root of the overlays that every scene shares.</summary>
    public SceneObject Gui => field ??= new SceneObject(nameof(Gui), Owner);

    /// <summary>What the player sees, and cannot touch, while the game waits.</summary>
    public LoadingCurtain Loading => field ??= new LoadingCurtain(Gui, Stage);

    /// <summary>What happens while the player is away, and when they come back.</summary>
    public TimeAway Away => field ??= new TimeAway(this);

    /// <summary>The screen's shape, upright or on its side.</summary>
    public ScreenShape Screen => field ??= new ScreenShape(this);

    /// <summary>The farm's scenery and mask, handed from one farm to the next.</summary>
    public FarmHandOver FarmHandOver => field ??= new FarmHandOver(this);

    public CoroutineManager CoroutineManager => field ??= AddChild<CoroutineManager>(nameof(CoroutineManager));
    public AttributionReporter Attribution => field ??= AddChild<AttributionReporter>("appFlyerManager");
    public PushNotificationObject? PushNotificationObject { get; private set; }
    public QuestPriorityData QuestPriority { get; set; } = new() { Id = InitPriorityId };

    /// <summary>Whether <see cref="Init"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    public static AppManager Current => RunScope.Get<AppManager>();

    /// <summary>Finishes the set-up. The title calls it the first time that it opens.</summary>
    public void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        DebugLog.Info("appmanager Init");
        Device.Current.LinkFailed += _ => RiseMessagePopup(NoBrowser);
    }

    public void InitPushNotification()
    {
        if (PushNotificationObject is not null)
            return;
        PushNotificationObject = AddChild<PushNotificationObject>("pushNotificationObject");
        PushNotificationObject.Owner.Add<PushReceiverObject>();
    }

    public void RequestGcCollect() => _collectionIsRequested = true;

    public void RequestUnloadUnusedAssets() => _unloadIsRequested = true;

    /// <summary>The push service's token for this device, empty until it has given one.</summary>
    public string DeviceToken { get; set; } = "";

    protected override void OnCreate()
    {
        RunScope.Set(this);
        Owner.KeepAcrossScenes = true;
        Screen.SetScreenDataGuiScale(portraitGuiScale: false);
        Stage.Scenes.Unloaded += _ => CoroutineManager.RunBulk(CoroutineDefine.CKey.All, CoroutineDefine.Key.All);
    }

    protected override void OnUpdate()
    {
        Device.Current.HearBrowser();
        ReleaseMemory();
        Loading.CheckViewTips();
        FarmHandOver.FarmMaskFeed();
    }

    protected override void OnPause(bool paused) => Away.Pause(paused);

    protected override void OnDestroy() => DebugLog.Info("Application quit");

    // The windows that every scene shares, which the GUI makes.
    private static IShellWindows Windows => RunScope.Get<IShellWindows>();

    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    public void ShowError(string text, Action? callback = null) => Windows.ShowError(text, callback);

    /// <summary>Shows a toast for two seconds.</summary>
    public void RiseMessagePopup(string text, bool isRed = false, bool isErrorSe = false)
    {
        if (isErrorSe)
            SoundPlayer.PlaySE("error");
        Windows.ShowMessage(text, isRed ? DisplayLayout.RefusalRed : Color.White, MessageSeconds);
    }

    /// <summary>Closes the web page and share pop-ups.</summary>
    public void HideWindow() => Windows.HideWebPages();

    private T AddChild<T>(string name) where T : Component, new() => new SceneObject(name, Owner).Add<T>();

    /// <summary>
    /// Serves all requests of the last frame at once, and lets go of unused pictures after each burst of loads. Scene
    /// changes and loads ask for no collection: the runtime takes the request only once the old generation has used
    /// up its allowance, and its own next collection, at most a few megabytes of allocation later, is then a full
    /// one too. The request only made that collection start in the frame of the change, whose game thread then waited
    /// for the collector's own thread to mark the roots, 0.5 to 1 ms on a quiet machine and 10 to 50 ms under load.
    /// </summary>
    private void ReleaseMemory()
    {
        if (PendingLoadCount == 0 && _previousLoadCount != 0)
            _unloadIsRequested = true;
        _previousLoadCount = PendingLoadCount;

        // The farm at rest allocates so little that the runtime's own collections are minutes apart: a full one in
        // the background, which the runtime may decline, returns what the last screens left there.
        if (_collectionIsRequested)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false, compacting: false);
        if (_unloadIsRequested)
            Stage.UnloadUnusedAssets();
        _collectionIsRequested = _unloadIsRequested = false;
    }
}
