using Wendra.Game.App.Loading;

namespace Wendra.Game.App;

// What the player sees, and cannot touch, while the game waits.
public sealed partial class AppManager
{
    public const int LOAD_DELETE_TIPS_ACTIVE_INTERVAL_COUNT = 60;

    private int tipsActiveCnt;
    private TipBubble? tip;

    /// <summary>The next bubble's tip, the tips that it was picked among, and its bubble painted unseen.</summary>
    private (string? Text, List<AppMasterTips> Among, TipBubble? Unseen)? comingTip;

    /// <summary>Whether the loading circle turns.</summary>
    public bool isLoading { get => Overlay.IsTurning; set => Overlay.IsTurning = value; }

    public SceneObject loadAndServerObj => Overlay.Indicator;
    public SceneObject loadMaskObj => Overlay.LoadMask.Owner;
    public SceneObject parallelRequestMask => Overlay.ParallelMask.Owner;

    private LoadingOverlay Overlay => field ??= GUI.Add<LoadingOverlay>();

    /// <summary>Shows or hides the loading overlay. It dims the screen, and leaves it dimmed.</summary>
    public void loadAndServerObjActive(bool flag)
    {
        loadAndServerObj.SetActive(flag);
        isLoading = flag;
        if (!flag)
            return;
        loadMaskActive(true, collider: false);
        if (ActiveScene == SceneName.Title)
            viewTips();
    }

    /// <summary>Shows or hides the dimming mask, which swallows touches when its collider is on.</summary>
    public void loadMaskActive(bool flag, bool collider = false)
    {
        loadMaskObj.SetActive(flag);
        Overlay.LoadMask.Touchable = collider;
    }

    public bool isActiveLoadMask() => loadMaskObj.ActiveSelf;

    /// <summary>Blocks touches, unseen, while a call is under way that no screen waits for.</summary>
    public void parallelRequestMaskActive(bool flag) => parallelRequestMask.SetActive(flag);

    /// <summary>Takes down both the loading overlay and the dimming mask.</summary>
    public void HideLoading()
    {
        loadAndServerObjActive(false);
        loadMaskActive(false);
    }

    /// <summary>Shows a random tip for the player's level, unless one shows or tips are not wanted.</summary>
    public void viewTips()
    {
        if (GameData.m_tipsSetting.viewFlag == 0 || Player.getTutorialFlg() || tipsActiveCnt > 0)
            return;
        var tips = GameData.getAppMasterTipsList(Player.level);
        if (tips.Count == 0 || (TakeComingTip(tips) ?? Pick(tips)) is not { Length: > 0 } text)
            return;
        tipsActiveCnt = LOAD_DELETE_TIPS_ACTIVE_INTERVAL_COUNT;
        tip = new TipBubble(GUI, text);
        ForeseeTip();
    }

    /// <summary>
    /// Picks the next tip now and has the window paint its bubble unseen, as a bubble built in the frame that shows it
    /// held that frame up. The pick stands while the player's tips stay the same; else one is picked when shown.
    /// </summary>
    public void ForeseeTip()
    {
        if (comingTip is not null || GameData.m_tipsSetting.viewFlag == 0 || Player.getTutorialFlg())
            return;
        var tips = GameData.getAppMasterTipsList(Player.level);
        if (tips.Count == 0)
            return;
        var text = Pick(tips);
        comingTip = (text, tips, text is { Length: > 0 } ? TipBubble.Unseen(GUI, text) : null);
    }

    public void clearTips()
    {
        tip?.Remove();
        tip = null;
        tipsActiveCnt = 0;
    }

    private static string? Pick(List<AppMasterTips> tips) => tips[Random.Shared.Next(tips.Count)].text;

    /// <summary>The tip picked ahead, if it was picked among these tips; null when there is none to take.</summary>
    private string? TakeComingTip(List<AppMasterTips> tips)
    {
        if (comingTip is not { } coming)
            return null;
        coming.Unseen?.Remove();
        comingTip = null;
        return coming.Among.SequenceEqual(tips) ? coming.Text ?? "" : null;
    }

    private void checkViewTips()
    {
        if (tipsActiveCnt == 0 || --tipsActiveCnt > 0)
            return;
        clearTips();
        if (loadAndServerObj.ActiveSelf)
            viewTips();
    }
}
