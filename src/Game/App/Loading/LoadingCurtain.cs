namespace Wendra.Game.App.Loading;

/// <summary>
/// What the player sees, and cannot touch, while the game waits: the loading circle, the dimming mask, the unseen mask
/// of background calls, and the tips shown at the title. The shell owns it, on its overlays' root.
/// </summary>
public sealed class LoadingCurtain(SceneObject gui, Stage stage)
{
    /// <summary>How long a tip shows, in frames at the game's usual rate: two seconds.</summary>
    private const int TipFrames = 60;

    /// <summary>
    /// The seconds that the tip on show has left; 0 when none shows. Seconds, not frames: the frame rate rises while
    /// data is downloaded, and a tip must stay as long for the player to read it.
    /// </summary>
    private double _tipsActiveSeconds;
    private Action? _removeTip;

    /// <summary>The next bubble's tip, the tips that it was picked among, and its bubble painted unseen.</summary>
    private (string? Text, List<MasterTips> Among, Action? RemoveUnseen)? _comingTip;

    /// <summary>Whether the loading circle turns.</summary>
    public bool IsLoading { get => Overlay.IsTurning; set => Overlay.IsTurning = value; }

    public SceneObject LoadAndServerObject => Overlay.Indicator;
    public SceneObject LoadMaskObject => Overlay.LoadMask.Owner;
    public SceneObject ParallelRequestMask => Overlay.ParallelMask.Owner;

    private LoadingOverlay Overlay => field ??= gui.Add<LoadingOverlay>();

    /// <summary>Shows or hides the loading overlay. It dims the screen, and leaves it dimmed.</summary>
    public void LoadAndServerObjectActive(bool flag)
    {
        LoadAndServerObject.SetActive(flag);
        IsLoading = flag;
        if (!flag)
            return;
        LoadMaskActive(true, collider: false);
        if (stage.Scenes.ActiveName == SceneName.Title)
            ViewTips();
    }

    /// <summary>Shows or hides the dimming mask, which swallows touches when its collider is on.</summary>
    public void LoadMaskActive(bool flag, bool collider = false)
    {
        LoadMaskObject.SetActive(flag);
        Overlay.LoadMask.Touchable = collider;
    }

    public bool IsLoadMaskShown => LoadMaskObject.ActiveSelf;

    /// <summary>Blocks touches, unseen, while a call is under way that no screen waits for.</summary>
    public void ParallelRequestMaskActive(bool flag) => ParallelRequestMask.SetActive(flag);

    /// <summary>Takes down both the loading overlay and the dimming mask.</summary>
    public void HideLoading()
    {
        LoadAndServerObjectActive(false);
        LoadMaskActive(false);
    }

    /// <summary>Shows a random tip for the player's level, unless one shows or tips are not wanted.</summary>
    public void ViewTips()
    {
        if (GameData.Settings.TipsSetting.ViewFlag == 0 || Player.InTutorial || _tipsActiveSeconds > 0)
            return;
        var tips = GameData.Masters.GetAppMasterTipsList(Player.Level);
        if (tips.Count == 0 || (TakeComingTip(tips) ?? Pick(tips)) is not { Length: > 0 } text)
            return;
        _tipsActiveSeconds = (double)TipFrames / Stage.FramesPerSecond;
        _removeTip = Windows.ShowTip(gui, text, seen: true);
        ForeseeTip();
    }

    /// <summary>
    /// Picks the next tip now and has the window paint its bubble unseen, as a bubble built in the frame that shows it
    /// held that frame up. The pick stands while the player's tips stay the same; else one is picked when shown.
    /// </summary>
    public void ForeseeTip()
    {
        if (_comingTip is not null || GameData.Settings.TipsSetting.ViewFlag == 0 || Player.InTutorial)
            return;
        var tips = GameData.Masters.GetAppMasterTipsList(Player.Level);
        if (tips.Count == 0)
            return;
        var text = Pick(tips);
        _comingTip = (text, tips, text is { Length: > 0 } ? Windows.ShowTip(gui, text, seen: false) : null);
    }

    public void ClearTips()
    {
        _removeTip?.Invoke();
        _removeTip = null;
        _tipsActiveSeconds = 0;
    }

    /// <summary>Lays the overlay out again for the screen's new shape.</summary>
    public void Arrange() => Overlay.Arrange();

    private static IShellWindows Windows => RunScope.Get<IShellWindows>();

    private static string? Pick(List<MasterTips> tips) => tips[Random.Shared.Next(tips.Count)].Text;

    /// <summary>The tip picked ahead, if it was picked among these tips; null when there is none to take.</summary>
    private string? TakeComingTip(List<MasterTips> tips)
    {
        if (_comingTip is not { } coming)
            return null;
        coming.RemoveUnseen?.Invoke();
        _comingTip = null;
        return coming.Among.SequenceEqual(tips) ? coming.Text ?? "" : null;
    }

    /// <summary>Counts down the tip on show, and shows the next while the overlay stays. The shell calls it.</summary>
    public void CheckViewTips()
    {
        if (_tipsActiveSeconds <= 0)
            return;
        // Half a frame spares the sum its rounding.
        _tipsActiveSeconds -= stage.DeltaTime;
        if (_tipsActiveSeconds > stage.DeltaTime / 2)
            return;
        ClearTips();
        if (LoadAndServerObject.ActiveSelf)
            ViewTips();
    }
}
