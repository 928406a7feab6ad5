namespace Wendra.Game.Living;

/// <summary>
/// The keyboard for a message. A finished entry goes without its line breaks, cut to the longest message; the status
/// bar's short menu stays away while the keyboard is open.
/// </summary>
public sealed class ChatInput(Action<string> send)
{
    /// <summary>The longest message, in UTF-16 units.</summary>
    public const int MaxLength = 48;

    private const string NothingTyped = "何も入力されていません";

    private KeyboardField? _keyboard;
    private bool _wasOpen;

    public bool MayOpen => _keyboard is { IsOpen: false };

    public void Build(GuiView view)
    {
        _keyboard = KeyboardField.Create(view, OnText, MaxLength);
        _keyboard.WhenCanceled = CanceledText.Reopened;
    }

    public void Open()
    {
        if (_keyboard is null)
            return;
        ShortMenuFunc.SetShortMenuActive(false);
        _keyboard.Open("");
        _wasOpen = true;
    }

    /// <summary>Brings the short menu back once the keyboard has closed.</summary>
    public void Update()
    {
        if (!_wasOpen || _keyboard is not { IsOpen: false })
            return;
        _wasOpen = false;
        ShortMenuFunc.SetShortMenuActive(true);
    }

    private void OnText(string typed)
    {
        var text = TextCutting.CutToUnits(typed.ReplaceLineEndings(""), MaxLength);
        DebugLog.Info("keyboard text : " + text);
        if (text == "")
            Shell.ShowError(NothingTyped);
        else
            send(text);
    }
}
