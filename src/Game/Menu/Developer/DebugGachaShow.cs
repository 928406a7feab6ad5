/*
 * Shows a single gacha animation in place of the developers' menu and restores the menu
 * afterwards. SetInfo picks the animation by index and must come before InitView, which loads it
 * into _show. StartShow clears the screen and the music, then leaves the rest to the Run routine,
 * which polls _show frame by frame, deletes it and reactivates the menu.
 */
namespace Wendra.Game.Menu.Developer;

/// <summary>Plays one of the gacha's animations over the whole screen, then returns to the menu.</summary>
public sealed class DebugGachaShow(DebugBase parentBase) : GuiScreen
{
    internal const string Music = "marriage";

    private static readonly Vector2 AuthoredSize = new(1134, 640);

    private static readonly string[] Shows =
    [
        PathDefine.AprefabGachaStart00, PathDefine.AprefabGachaChase00, PathDefine.AprefabGachaOpen00,
        PathDefine.AprefabGachaText00,
    ];

    private int _gachaShowId;
    private AnimControl? _show;

    protected override ScreenPlane Plane => new(LayerName.Popup, -20);

    /// <param name="rare">Only written to the log.</param>
    public void SetInfo(int showId, int rare)
    {
        _gachaShowId = showId;
        DebugLog.Info($"gachaRare : {rare}");
    }

    /// <summary>Plays the chosen animation once; an id that names none returns to the menu at once.</summary>
    public void StartShow()
    {
        DebugLog.Info("==== startShow : DebugGachShow");
        Shell.Loading.HideLoading();
        parentBase.DebugMain.SetActive(false);
        SoundPlayer.StopMusic();
        StartRoutine(Run());
    }

    protected override void InitView(GuiView view)
    {
        // The lambda reads _show at the tap, so it reaches the animation assigned further down,
        // and does nothing while there is none.
        view.Nearer(8).Button("button_227", (1, 1), "tap", () => _show?.Stop(), Anchor.UpperRight, scale: 1.5f);
        // Clears the animation of an earlier view, so that an early return below leaves Run
        // nothing to play.
        _show = null;
        if (_gachaShowId is < 0 || _gachaShowId >= Shows.Length)
            return;

        var animation = AnimControl.InstantiateAnimation(Shows[_gachaShowId], Owner);
        if (animation.Root is null)
        {
            SceneObjects.ParentCancelAndDelete(animation.Owner);
            return;
        }

        var area = view.Nearer(2);
        area.Put(animation.Owner, Place.Center).Scale = view.Size / AuthoredSize;
        _show = animation;
    }

    private IEnumerator<Wait> Run()
    {
        _show?.Play();
        // A null _show fails the pattern too, so the loop is skipped without a frame's wait.
        while (_show is { IsPlaying: true })
            yield return Wait.Frame;
        DebugLog.Info("show end.");
        if (_show is not null)
            SceneObjects.ParentCancelAndDelete(_show.Owner);
        SetActive(false);
        parentBase.DebugMain.SetActive(true);
        SoundPlayer.PlayMusic(Music);
    }
}
