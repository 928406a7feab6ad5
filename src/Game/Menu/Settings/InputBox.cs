/*
 * Joins a tappable box, a label and a keyboard, whose text comes back through Set. Value holds the
 * real text and is empty while the label shows the hint, so callers should test Value.
 */
namespace Wendra.Game.Menu.Settings;

/// <summary>A one-line field that shows a hint until something is typed into it.</summary>
internal sealed class InputBox
{
    public const float BoxScale = 0.75f;

    private const float TextShare = 0.94f;

    private readonly Gui3DTextBase _label;
    private readonly string _hint;
    private readonly int _size;
    private readonly float _room;

    public InputBox(GuiView view, Place at, string hint, int size)
    {
        (_hint, _size) = (hint, size);
        Keyboard = KeyboardField.Create(view, Set);
        var box = view.Picture("parts_024", at, scale: BoxScale).OnTap("tap", () => Keyboard.Open(Value));
        _room = box.Width * TextShare;
        _label = view.Over(box).Text(hint, size, Place.Center).Plain();
    }

    public KeyboardField Keyboard { get; }
    public string Value { get; private set; } = "";

    public void Set(string text)
    {
        Value = text.Replace("\n", "");
        _label.ChangeText(Value == "" ? _hint : Value);
        // The full size is restored before shrinking. Otherwise a short text after a long one
        // would keep the small size.
        _label.ChangeFontSize(_size).ShrunkToFit(_room);
    }
}
