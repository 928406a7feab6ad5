namespace Wendra.Game.Gui.Popups;

/// <summary>Asks whether to try again or to go back to the title when a server cannot be reached.</summary>
public sealed class NetworkErrorWindow() : AlertWindow(0.50375f, 0.50875f)
{
    private List<Failure> _failures = [];
    private string _explain = "";

    /// <summary>
    /// Shows a failure. Failures that meet in the window share its one answer: Yes retries them all in their order,
    /// No gives them all up and goes to the title.
    /// </summary>
    public void Ask(string text, Action retry, Action? giveUp = null)
    {
        _explain = text;
        _failures.Add(new Failure(retry, giveUp));
        Open();
    }

    protected override void InitView(GuiView view)
    {
        Explain(view, _explain, size: 52, y: 0.63);
        view.Button("button_022", (0.75, 0.2), "tap", OnYes).SettlesOnTap();
        view.Button("button_023", (0.25, 0.2), "tap", OnNo).SettlesOnTap();
    }

    private void OnYes() => Close().ForEach(failure => failure.Retry());

    private void OnNo()
    {
        Close().ForEach(failure => failure.GiveUp?.Invoke());
        Destinations.Title();
    }

    /// <summary>Gives up the failures unasked, as No would, and leaves where to go to the caller.</summary>
    public void GiveUp() => Take().ForEach(failure => failure.GiveUp?.Invoke());

    private List<Failure> Close()
    {
        var answered = Take();
        SceneChanges.LoadScreenIndicator(true);
        return answered;
    }

    // The list is swapped first, because a retry may fail at once and raise the window again.
    private List<Failure> Take()
    {
        (var answered, _failures) = (_failures, []);
        Hide();
        return answered;
    }

    private sealed record Failure(Action Retry, Action? GiveUp);
}
