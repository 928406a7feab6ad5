using Wendra.Game.Data.Settings;
using Wendra.Game.Download;

namespace Wendra.Game.Title;

/// <summary>The first scene: the emblem comes out of black, stays and goes again. A tap skips it.</summary>
public sealed class StartBase : Component
{
    public const string Emblem = "Image/splash/logo_brellwick_0";

    private const int StepFrames = Stage.FramesPerSecond;

    /// <summary>How long a tap may keep the emblem up while the title's backdrop is still being painted.</summary>
    private const int LongestPaintWait = Stage.FramesPerSecond;

    /// <summary>A hidden copy of what the title shows first, which the window paints while the emblem shows.</summary>
    private GuiView? _comingTitle;

    protected override void OnStart()
    {
        ServerEnvironment.Chosen.Stage = ServerStage.Product;
        Shell.InitPushNotification();

        var view = new GuiView(Owner, LayerName.Default, 10);
        view.Fill("white");
        view.Picture(Emblem, Place.Center);
        var logoMask = view.AtDepth(-5, LayerName.Error).Fill("black_margin").Named("logoMask");
        logoMask.OnTap(null, () => Leave(logoMask));
        StartRoutine(Splash(logoMask));
        StartRoutine(Prepare());
    }

    /// <summary>From the second frame on, so that the emblem's first frame waits for its own picture only.</summary>
    private IEnumerator<Wait> Prepare()
    {
        yield return Wait.Frame;
        Pictures.Foresee(TitleScreen.Foreseen);

        // The title's backdrop and texts are painted now too: a hidden copy, in a view like the title's, tells the
        // window of them, and hears whether they are painted yet.
        _comingTitle = new GuiView(Owner, LayerName.Default, 10, nameof(TitleScreen.AddVersions));
        _comingTitle.Picture(TitleScreen.Backdrop, Place.Center);
        TitleScreen.AddVersions(_comingTitle);
        _comingTitle.Root.SetActive(false);
        StartRoutine(Stage.PaintAhead([_comingTitle.Root]));
        yield return Wait.For(ConfigFileSetting.SettingFileDataByFrames());
        yield return Wait.Frame;
        TitleBase.LoadLoginData();

        // And the flags of the download's warning, which a first run writes too: the title then only finds them.
        yield return Wait.Frame;
        Shell.DownloadAlertHideController.Init();
    }

    private IEnumerator<Wait> Splash(GuiElement mask)
    {
        for (var frame = 0; frame <= 3 * StepFrames; frame++)
        {
            var fromBlack = Math.Min(frame, 3 * StepFrames - frame);
            mask.Renderer.Alpha = 1 - Math.Min(1, (float)fromBlack / StepFrames);
            yield return Wait.Frame;
        }

        Leave(mask);
    }

    private void Leave(GuiElement mask)
    {
        StopRoutines();
        mask.Touchable = false;
        StartRoutine(ToTitle());
    }

    /// <summary>
    /// Goes on to the title once the window has painted its backdrop: a tap at once would otherwise show the title
    /// in a frame that waits for it. The emblem stays as it is meanwhile, for a second at most.
    /// </summary>
    private IEnumerator<Wait> ToTitle()
    {
        for (var frame = 0; _comingTitle is { } coming && Stage.IsPainting(coming.Root) && frame < LongestPaintWait;
             frame++)
        {
            Stage.Foresee(coming.Root);
            yield return Wait.Frame;
        }

        SceneChanges.ChangeScene(SceneName.Title, showsLoading: false);
    }
}
