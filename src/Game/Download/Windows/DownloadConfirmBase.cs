namespace Wendra.Game.Download.Windows;

/// <summary>A yes-or-no question of the title about downloading. The title reads <see cref="ConfAns"/>.</summary>
public abstract class DownloadConfirmBase : SlidePopup
{
    private (string Title, string Explain, string Notes) _texts = ("", "", "");

    public enum ConfAnswer { None, Yes, No }

    public ConfAnswer ConfAns { get; private set; }

    protected override bool LogsRiseAndHide => false;

    protected override PopupShape Shape => new(0.67535f, 0.72291f, Layer: LayerName.DownloadView)
    {
        Crest = "crest_delivery",
        Depth = 7,
        Curtain = PopupCurtain.None,
    };

    public void SetText(string title, string explain, string notes)
    {
        _texts = (title, explain, notes);
        Refresh();
    }

    /// <summary>
    /// Has the window paint the question while the way to it goes on, as it opens in the frame that asks it. The same
    /// texts are to be asked.
    /// </summary>
    public void Foresee(string title, string explain, string notes)
    {
        SetText(title, explain, notes);
        ForeseeView();
    }

    /// <summary>Raises the question; the wait is over once it has been answered.</summary>
    public Wait Ask(string title, string explain, string notes)
    {
        SetText(title, explain, notes);
        Open();
        return Wait.Until(() => ConfAns != ConfAnswer.None);
    }

    protected override void InitView(GuiView view)
    {
        ConfAns = ConfAnswer.None;
        view.Text(() => _texts.Title, 60, (0.5, 0.9));
        view.Text(() => _texts.Explain, 50, (0.5, 0.8), Anchor.UpperCenter);
        view.Text(() => _texts.Notes, 48, (0.5, 0.55), Anchor.UpperCenter, color: Color.Red);
        view.YesNo((0.75, 0.15), () => Answer(ConfAnswer.Yes), () => Answer(ConfAnswer.No));
    }

    private void Answer(ConfAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(true);
        ConfAns = answer;
        Hide();
    }
}

/// <summary>Asks, once for each installation, whether everything is to be downloaded before play.</summary>
public sealed class DownloadModeConfirm : DownloadConfirmBase
{
    public static DownloadModeConfirm Instantiate(SceneObject parent) => Instantiate(parent, new DownloadModeConfirm());
}

/// <summary>Asks whether a download is to start now.</summary>
public sealed class DownloadStartConfirm : DownloadConfirmBase
{
    public static DownloadStartConfirm Instantiate(SceneObject parent) =>
        Instantiate(parent, new DownloadStartConfirm());
}
