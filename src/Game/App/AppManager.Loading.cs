using Wendra.Game.App.Loading;

namespace Wendra.Game.App;

// What the player sees, and cannot touch, while the game waits.
public sealed partial class AppManager
{
    public const int LOAD_DELETE_TIPS_ACTIVE_INTERVAL_COUNT = 60;

    private int tipsActiveCnt;
    private TipBubble? tip;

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
        if (tips.Count == 0 || tips[Random.Shared.Next(tips.Count)].text is not { Length: > 0 } text)
            return;
        tipsActiveCnt = LOAD_DELETE_TIPS_ACTIVE_INTERVAL_COUNT;
        tip = new TipBubble(GUI, text);
    }

    public void clearTips()
    {
        tip?.Remove();
        tip = null;
        tipsActiveCnt = 0;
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
