using Wendra.Game.App.Loading;

namespace Wendra.Game.Download.Windows;

/// <summary>A progress window in front of a slideshow of loading pictures. It shows and hides at once.</summary>
public abstract class Window : GuiScreen
{
    private const float Width = 0.65375f;

    /// <summary>Frames for which the picture has been fully shown.</summary>
    private int _transImageCount;

    /// <summary>Frames for which a picture stays fully shown: three seconds at either frame rate.</summary>
    public int ShowImageFrame => Stage.TargetFrameRate <= Stage.FramesPerSecond ? 90 : 180;

    /// <summary>A hide is waiting for the picture to fade out.</summary>
    public bool IsHiding { get; protected set; }

    /// <summary>The panel's height as a fraction of the screen's.</summary>
    protected abstract float Height { get; }

    protected GuiView? Panel { get; private set; }
    protected Gui3DTextBase? Explain0 { get; set; }
    protected TransitionImage TransImage => field ??= new TransitionImage(Owner) { KeepsPictures = true };
    protected sealed override ScreenPlane Plane => new(LayerName.DownloadView, -15);

    public void ChangeText(string text) => Explain0?.ChangeText(text);

    public void Rise()
    {
        if (!Owner.ActiveSelf)
            DebugLog.Info($"==== popup Rise : {GetType().FullName}");
        if (TransImage.IdList.Count == 0)
            TransImage.FillIdList();
        Owner.SetActive(true);
        SceneChanges.LoadScreenIndicator(true);
    }

    /// <param name="afterFade">This is the hide that was waiting for the picture.</param>
    public virtual void Hide(bool afterFade)
    {
        DebugLog.Info($"==== popup Hide : {GetType().FullName}");
        Owner.SetActive(false);
        SceneChanges.LoadScreenIndicator(false);
        if (IsHiding && !afterFade)
            DebugLog.Warning("Window Hide / hidingFlag on!!!");
        IsHiding = false;
        FadeIn();
    }

    protected override GuiView Prepare(GuiView screen)
    {
        var size = screen.Size * new Vector2(Width, Height);
        Panel = screen.Group("parentPopBG").Part(size, Place.Center);
        Panel.Frame("window_008", size, Place.Center).Nearer(-1);
        return Panel;
    }

    /// <summary>Each picture fades in, stays and fades out; then the next comes, unless a hide is waiting.</summary>
    protected override void OnUpdate()
    {
        if (TransImage.IdList.Count == 0)
            return;
        if (TransImage.Fade is not { Owner.ActiveSelf: true } fade)
        {
            TransImage.ShowImage();
            TransImage.SetLayer(LayerName.DownloadView);
            FadeIn();
        }
        else if (fade.IsFading)
        {
            if (fade.UpdateCore() && IsHiding)
                Hide(true);
        }
        else if (_transImageCount++ >= ShowImageFrame || IsHiding)
        {
            fade.Ready(fadeIn: false, Stage.TargetFrameRate);
        }
    }

    protected override void OnDestroy() => TransImage.Destroy();

    private void FadeIn()
    {
        TransImage.Fade?.Ready(fadeIn: true, Stage.TargetFrameRate);
        _transImageCount = 0;
    }
}
