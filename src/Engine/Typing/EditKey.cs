namespace Wendra.Engine.Typing;

/// <summary>What a key that types nothing asks of a text entry.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    Copy,
    Paste,
}
