using Wendra.Engine.Typing;

namespace Wendra.Game.Gui.Views;

/// <summary>What a text field does with the words that stood in a cancelled keyboard.</summary>
public enum CanceledText
{
    Dropped,

    /// <summary>They become the field's value, as in the one-line fields.</summary>
    Taken,

    /// <summary>The next keyboard opens with them, as for long posts.</summary>
    Reopened,
}

/// <summary>The keyboard of a text field. It dims the screen while it is open and goes with its view.</summary>
public sealed class KeyboardField : Component
{
    private const float CurtainDepth = -40;

    /// <summary>The words of a keyboard cancelled under <see cref="CanceledText.Reopened"/>, for the next.</summary>
    private string _kept = "";

    private readonly GuiView _curtain;
    private Gui3DTextureBase? _dimmer;
    private readonly Action<string> _onText;
    private TextEntry? _keyBoard;

    private KeyboardField(GuiView curtain, Action<string> onText) => (this._curtain, this._onText) = (curtain, onText);

    /// <summary>The length at which a text is cut; 0 for none.</summary>
    public int MaxLength { get; set; }

    public bool NumbersOnly { get; set; }
    public CanceledText WhenCanceled { get; set; }
    public bool IsOpen => _keyBoard is not null;

    /// <summary>Runs whenever the keyboard goes, however it was ended.</summary>
    public Action? Closed { get; set; }

    /// <summary>What a tap on the dimmed screen does while the keyboard is open; else it is swallowed.</summary>
    public Action? OnCurtainTap
    {
        set => _dimmer?.OnTap("back", () =>
        {
            Close();
            value?.Invoke();
        });
    }

    /// <summary>What was typed, on one line; null, once the player has been told so, when nothing is left.</summary>
    public static string? OneLine(string typed)
    {
        var line = typed.Replace("\n", "");
        if (line != "")
            return line;
        Shell.ShowError("何も入力されていません");
        return null;
    }

    /// <summary>Adds a closed keyboard to a view. The callback gets each finished text, even an empty one.</summary>
    public static KeyboardField Create(GuiView view, Action<string> onText, int maxLength = 0)
    {
        var own = view.Group(nameof(KeyboardField));
        var curtain = own.AtDepth(CurtainDepth).Group("Dimmer");
        var dimmer = curtain.Curtain();
        curtain.Shown = false;
        var field = own.Root.Add(new KeyboardField(curtain, onText) { MaxLength = maxLength });
        field._dimmer = dimmer;
        return field;
    }

    public void Open(string text)
    {
        if (IsOpen)
            return;
        if (_kept != "")
            text = _kept;
        _kept = "";
        _keyBoard = TextEntry.Open(EngineLooks.InputBar, text, NumbersOnly);
        _curtain.Shown = true;
    }

    protected override void OnUpdate()
    {
        if (_keyBoard is not { IsEditing: false } ended)
            return;
        _keyBoard = null;
        _curtain.Shown = false;
        Closed?.Invoke();

        var canceled = ended.Status == TextEntryStatus.Canceled;
        var takenAnyway = canceled && WhenCanceled == CanceledText.Taken && ended.Text != "";
        if (ended.Status == TextEntryStatus.Done || takenAnyway)
        {
            _onText(Cut(ended.Text));
        }
        else if (canceled && WhenCanceled == CanceledText.Reopened)
        {
            _kept = ended.Text.Replace("\n", "");
        }
    }

    /// <summary>Ends the keyboard without taking its text, as when its form goes away under it.</summary>
    public void Close()
    {
        if (_keyBoard is not { } open)
            return;
        _keyBoard = null;
        _curtain.Shown = false;
        open.Close();
        Closed?.Invoke();
    }

    protected override void OnDestroy() => Close();

    private string Cut(string text) => MaxLength <= 0 ? text : TextCutting.CutToUnits(text, MaxLength);
}
