namespace Wendra.Game.Tutorial;

/// <summary>Asks whether the lesson is really to be skipped. Yes ends it as finishing would; No goes on.</summary>
public sealed class TutorialSkipPopup : SlidePopup
{
    private const string Question =
        "スキップしてしまうと\nチュートリアルを\nやり直すことはできません。\n\n本当にチュートリアルを\nスキップしても\nよろしいですか？";

    private Action? _skip;

    protected override PopupShape Shape => new(0.47535f, 0.87291f);

    /// <summary>Opens for one lesson. Yes leaves the question up while the end is reported; No closes it.</summary>
    public void Show(Action onYes, Action onClosed)
    {
        _skip = onYes;
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        view.Text(Question, 52, (0.5, 0.7), Anchor.UpperCenter, TextAlignment.Center);
        var no = view.Button("button_023", (0.25, 0.12), "back", OnNo);
        Gui3DTextureBase? yes = null;
        yes = view.Button("button_022", (0.75, 0.12), "ok", () =>
        {
            // The question stays while the end is reported, and answers only once.
            yes!.OnMouse = no.OnMouse = default;
            _skip?.Invoke();
        });
    }

    private void OnNo()
    {
        DebugLog.Info("OnNo : 0");
        Hide();
    }
}
