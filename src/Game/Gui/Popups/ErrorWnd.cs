namespace Wendra.Game.Gui.Popups;

/// <summary>The one-button error window of the whole game.</summary>
public sealed class ErrorWnd() : AlertWindow(0.40375f, 0.76875f)
{
    private string explain = "";
    private Color color;
    private string okSound = "";
    private Action? confirmed;

    /// <summary>Shows a message in place of any that is up. OK closes the window and then runs the callback.</summary>
    public void Disp(string? text, Action? onOk = null, Color? textColor = null, string sound = "back")
    {
        (explain, color, okSound, confirmed) = (text ?? "", textColor ?? Color.Black, sound, onOk);
        Open();
    }

    /// <summary>Closes the window. With the mask returned, the screen behind goes back to waiting.</summary>
    public void Hide(bool returnMask)
    {
        Hide();
        if (returnMask)
            Shell.loadAndServerObjActive(true);
    }

    protected override void InitView(GuiView view)
    {
        Explain(view, explain, size: 44, y: 0.6).ChangeColor(color);
        view.Button("button_193", (0.5, 0.17), okSound, OnOk);
    }

    private void OnOk()
    {
        Hide();
        confirmed?.Invoke();
    }
}
