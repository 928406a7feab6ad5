namespace Wendra.Game.Gui.Popups;

/// <summary>The one-button error window of the whole game.</summary>
public sealed class ErrorWindow() : AlertWindow(0.40375f, 0.76875f)
{
    private string _explain = "";
    private Color _color;
    private string _okSound = "";

    /// <summary>Shows a message in place of any that is up. OK closes the window and then runs the callback.</summary>
    public void Show(string? text, Action? onOk = null, Color? textColor = null, string sound = "back")
    {
        (_explain, _color, _okSound) = (text ?? "", textColor ?? Color.Black, sound);
        OpenForDecision(onOk);
    }

    /// <summary>Closes the window. With the mask returned, the screen behind goes back to waiting.</summary>
    public void Hide(bool returnMask)
    {
        Hide();
        if (returnMask)
            Shell.Loading.LoadAndServerObjectActive(true);
    }

    protected override void InitView(GuiView view)
    {
        Explain(view, _explain, size: 44, y: 0.6).ChangeColor(_color);
        view.Button("button_193", (0.5, 0.17), _okSound, HideAndDecide).SettlesOnTap();
    }
}
