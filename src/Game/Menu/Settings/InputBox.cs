namespace Wendra.Game.Menu.Settings;

/// <summary>A one-line field that shows a hint until something is typed into it.</summary>
internal sealed class InputBox
{
    public const float BoxScale = 0.75f;

    private const float TextShare = 0.94f;

    private readonly GUI3DTextBase label;
    private readonly string hint;
    private readonly int size;
    private readonly float room;

    public InputBox(GuiView view, Place at, string hint, int size)
    {
        (this.hint, this.size) = (hint, size);
        Keyboard = KeyboardField.Create(view, Set);
        var box = view.Picture("parts_024", at, scale: BoxScale).OnTap("tap", () => Keyboard.Open(Value));
        room = box.Width * TextShare;
        label = view.Over(box).Text(hint, size, Place.Center).Plain();
    }

    public KeyboardField Keyboard { get; }
    public string Value { get; private set; } = "";

    public void Set(string text)
    {
        Value = text.Replace("\n", "");
        label.ChangeText(Value == "" ? hint : Value);
        label.ChangeFontSize(size).ShrunkToFit(room);
    }
}
