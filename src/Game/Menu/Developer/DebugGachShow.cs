/*
 * Plays one of four gacha animations over the developers' menu. setInfo stores an index that
 * InitView reads, so it has to be set before the view is built. startShow hides the menu, stops
 * the music and starts Run, which waits for the animation to end and then brings menu and music
 * back. While show is null there is nothing to wait for, and Run goes straight to that return.
 */
namespace Wendra.Game.Menu.Developer;

/// <summary>Plays one of the gacha's animations over the whole screen, then returns to the menu.</summary>
public sealed class DebugGachShow(DebugBase parentBase) : GuiScreen
{
    internal const string Music = "marriage";

    private static readonly Vector2 AuthoredSize = new(1134, 640);

    private static readonly string[] Shows =
    [
        PathDefine.APREFAB_GACHA_START_00, PathDefine.APREFAB_GACHA_CHASE_00, PathDefine.APREFAB_GACHA_OPEN_00,
        PathDefine.APREFAB_GACHA_TEXT_00,
    ];

    private int gachaShowId;
    private AnimControl? show;

    protected override (int Layer, float Depth) Plane => (LayerName.PopUp, -20);

    /// <param name="rare">Only written to the log.</param>
    public void setInfo(int showId, int rare)
    {
        gachaShowId = showId;
        DebugLog.Info($"gachaRare : {rare}");
    }

    /// <summary>Plays the chosen animation once; an id that names none returns to the menu at once.</summary>
    public void startShow()
    {
        DebugLog.Info("==== startShow : DebugGachShow");
        Shell.HideLoading();
        parentBase.debugMain.setActive(false);
        SoundPlayer.stopBGM();
        StartRoutine(Run());
    }

    protected override void InitView(GuiView view)
    {
        view.Nearer(8).Button("button_227", (1, 1), "tap", () => show?.Stop(), Anchor.UpperRight, scale: 1.5f);
        show = null;
        // The four entries take ids 0 to 3; with -1 or 4, show stays null.
        if (gachaShowId is < 0 || gachaShowId >= Shows.Length)
            return;

        var animation = AnimControl.InstantiateAnimation(Shows[gachaShowId], Owner);
        if (animation.root is null)
        {
            // Run deletes only what show holds, so an animation without a root has to be removed
            // here.
            CommonFunc.parentCancelAndDelete(animation.Owner);
            return;
        }

        var area = view.Nearer(2);
        // Each axis has its own factor: a view of 2268 by 1280 gives (2, 2).
        area.Put(animation.Owner, Place.Center).Scale = view.Size / AuthoredSize;
        show = animation;
    }

    private IEnumerator<Wait> Run()
    {
        show?.Play();
        while (show is { IsPlaying: true })
            yield return Wait.Frame;
        DebugLog.Info("show end.");
        if (show is not null)
            CommonFunc.parentCancelAndDelete(show.Owner);
        setActive(false);
        parentBase.debugMain.setActive(true);
        SoundPlayer.playBGM(Music);
    }
}
