using Wendra.Game.App.Services;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.App;

/// <summary>The application object: it outlives every scene and owns what they share.</summary>
public sealed partial class AppManager : Component
{
    /// <summary>The pinned quest's id until its file has been read.</summary>
    private const int INIT_PRIORITY_ID = -2;

    private const string NoBrowser = "ブラウザを開けませんでした";

    /// <summary>Loads from the cache that are under way.</summary>
    public int m_asynCount;

    /// <summary>Where the player left the view of their own farm; a size of -1 until they have.</summary>
    public Vector3 myFarmCameraPos;
    public float myFarmCameraSize = -1;

    /// <summary>Where the player left the view of the last farm they looked at, whoever's it was.</summary>
    public LeftFarmView? leftFarmView;

    private int previousLoadCount;
    private bool unloadIsRequested;
    private bool collectionIsRequested;
    private string deviceToken = "";
    private (string Text, DateTime Time)? lastServerTime;

    /// <summary>The root of the overlays that every scene shares.</summary>
    public SceneObject GUI => field ??= new SceneObject(nameof(GUI), Owner);

    public CoroutineManager coroutineManager => field ??= AddChild<CoroutineManager>(nameof(CoroutineManager));
    public AppFlyerManager appFlyerManager => field ??= AddChild<AppFlyerManager>(nameof(appFlyerManager));
    public PushNotificationObject? pushNotificationObject { get; private set; }
    public ReturnTimeManager returnTimeManager { get; } = new();
    public QuestPriorityData questPriority { get; set; } = new() { id = INIT_PRIORITY_ID };

    /// <summary>Whether <see cref="Init"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    private string ActiveScene => Stage.Scenes.ActiveName;

    public static AppManager GetAppManager() => RunScope.Get<AppManager>();

    /// <summary>Finishes the set-up. The title calls it the first time that it opens.</summary>
    public void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        DebugLog.Info("appmanager Init");
        dlAlertHideCtrl.init();
        Device.Current.LinkFailed += _ => RiseMessagePop(NoBrowser);
    }

    public void initPushNotification()
    {
        if (pushNotificationObject is not null)
            return;
        pushNotificationObject = AddChild<PushNotificationObject>(nameof(pushNotificationObject));
        pushNotificationObject.Owner.Add<PushReceiverObject>();
    }

    public void RequestGCCollect() => collectionIsRequested = true;

    public void RequestUnloadUnusedAssets() => unloadIsRequested = true;

    public void setDeviceToken(string token) => deviceToken = token;

    public string getDeviceToken() => deviceToken;

    protected override void OnCreate()
    {
        RunScope.Set(this);
        Owner.KeepAcrossScenes = true;
        setScreenDataScaleGUI(portraitScaleGUI: false);
        Stage.Scenes.Unloaded += _ => coroutineManager.RunBulk(CoroutineDefine.CKey.ALL, CoroutineDefine.Key.ALL);
    }

    protected override void OnUpdate()
    {
        updateLocalDttm();
        ReleaseMemory();
        checkViewTips();
        _farmMaskFeed();
    }

    protected override void OnDestroy() => DebugLog.Info("Application quit");

    private T AddChild<T>(string name) where T : Component, new() => new SceneObject(name, Owner).Add<T>();

    /// <summary>Moves the server's clock on between answers. The device's own clock has no part in it.</summary>
    private void updateLocalDttm()
    {
        if (GameData.m_serverRequestDttm is not { } text)
            return;
        if (lastServerTime?.Text != text)
            lastServerTime = (text, DateText.Parse(text));
        GameData.m_diffLastRequestDeltatimes += Stage.DeltaTime;
        GameData.m_localDttm = lastServerTime.Value.Time.AddSeconds(GameData.m_diffLastRequestDeltatimes);
    }

    /// <summary>
    /// Serves all requests of the last frame at once, and lets go of unused pictures after each burst of loads. Scene
    /// changes and loads ask for no collection: the runtime takes the request only once the old generation has used
    /// up its allowance, and its own next collection, at most a few megabytes of allocation later, is then a full
    /// one too. The request only made that collection start in the frame of the change, whose game thread then waited
    /// for the collector's own thread to mark the roots, 0.5 to 1 ms on a quiet machine and 10 to 50 ms under load.
    /// </summary>
    private void ReleaseMemory()
    {
        if (m_asynCount == 0 && previousLoadCount != 0)
            unloadIsRequested = true;
        previousLoadCount = m_asynCount;

        // The farm at rest allocates so little that the runtime's own collections are minutes apart: a full one in
        // the background, which the runtime may decline, returns what the last screens left there.
        if (collectionIsRequested)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false, compacting: false);
        if (unloadIsRequested)
            Stage.UnloadUnusedAssets();
        collectionIsRequested = unloadIsRequested = false;
    }
}
