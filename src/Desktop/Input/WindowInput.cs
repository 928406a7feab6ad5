using System.Runtime.InteropServices;
using Wendra.Desktop.Platform;
using Wendra.Desktop.Rendering;
using Wendra.Engine.Touch;
using Wendra.Engine.Typing;

namespace Wendra.Desktop.Input;

/// <summary>
/// Passes the mouse and keys on to the game. It listens to SDL's events: MonoGame's polled state would lose a click
/// that is shorter than an update, and knows nothing of an input method's composition.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private const int LeftButton = 1;
    private const int Hidden = 2;
    private const int Minimized = 7;
    private const int Maximized = 8;
    private const int Restored = 9;
    private const int FocusLost = 13;
    private const int ControlOrCommand = 0x00C0 | 0x0C00;

    private static readonly Dictionary<int, EditKey> Keys = new()
    {
        ['\b'] = EditKey.Backspace,
        ['\r'] = EditKey.Enter,
        ['\e'] = EditKey.Escape,
        [0x7F] = EditKey.Delete,
        [0x4000004A] = EditKey.Home,
        [0x4000004D] = EditKey.End,
        [0x4000004F] = EditKey.Right,
        [0x40000050] = EditKey.Left,
        [0x40000058] = EditKey.Enter,
    };

    private static readonly Dictionary<int, EditKey> Shortcuts = new() { ['c'] = EditKey.Copy, ['v'] = EditKey.Paste };

    private readonly Queue<Action<TouchInput, Letterbox>> _waiting = new();
    private readonly Sdl.EventWatch _watch;
    private readonly WindowPointer _pointer = new();
    private bool _typing;

    public WindowInput()
    {
        _watch = Watch;
        Sdl.SDL_AddEventWatch(_watch, 0);
        Sdl.SDL_StopTextInput();
    }

    private enum EventType
    {
        Window = 0x200,
        KeyDown = 0x300,
        Composition = 0x302,
        Text = 0x303,
        LongComposition = 0x305,
        MouseMove = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        Wheel = 0x403,
    }

    public bool IsMinimized { get; private set; }

    /// <summary>
    /// Hands over what happened since the last update. The display is asked first: MonoGame reads it before it waits
    /// out the rest of a frame, and a click made meanwhile would otherwise be answered a frame later.
    /// </summary>
    public void Deliver(TouchInput touch, Letterbox box)
    {
        Sdl.SDL_PumpEvents();
        _pointer.Refit(box);
        while (_waiting.TryDequeue(out var report))
            report(touch, box);
    }

    /// <summary>
    /// Turns the input method on while there is something to type into, and tells it where the caret is. Called
    /// after the update that may have opened an entry, before its frame shows it, so that no key struck as soon as
    /// the bar shows is heard as a bare key without its letter.
    /// </summary>
    public void FollowTyping(Letterbox box)
    {
        if (TextEntry.Current is { } entry)
        {
            if (!_typing)
                Sdl.SDL_StartTextInput();
            Sdl.SDL_SetTextInputRect(box.Pixels(entry.CaretArea));
        }
        else if (_typing)
        {
            Sdl.SDL_StopTextInput();
        }

        _typing = TextEntry.Current is not null;
    }

    public void Dispose() => Sdl.SDL_DelEventWatch(_watch, 0);

    private int Watch(nint userData, nint data)
    {
        var sdlEvent = new SdlEvent(data);
        var pointer = sdlEvent.Pointer;
        switch ((EventType)sdlEvent.Type)
        {
            case EventType.Window when sdlEvent.WindowChange is Minimized or Maximized or Restored:
                IsMinimized = sdlEvent.WindowChange == Minimized;
                break;
            case EventType.Window when sdlEvent.WindowChange is Hidden or FocusLost && Sdl.HoldsLeftButton:
                // Its release may now go to another window, or come later: either way the press is no tap. SDL is told
                // that the button is up, or it might never hear so and would take the next press for a repeat.
                _waiting.Enqueue((touch, _) =>
                {
                    _pointer.LetGo();
                    touch.Cancel();
                });
                X11Pointer.Release(Sdl.SDL_GetWindowFromID(sdlEvent.WindowId));
                break;
            case EventType.MouseMove:
                _waiting.Enqueue((touch, box) => touch.Move(_pointer.Move(box, pointer)));
                break;
            case EventType.MouseDown when sdlEvent.Button == LeftButton:
                _waiting.Enqueue((touch, box) => touch.Press(_pointer.Press(box, pointer)));
                break;
            case EventType.MouseUp when sdlEvent.Button == LeftButton:
                _waiting.Enqueue((touch, box) => touch.Release(_pointer.Release(box, pointer)));
                break;
            case EventType.Wheel:
                var notches = sdlEvent.WheelNotches;
                _waiting.Enqueue((touch, _) => touch.Scroll(notches));
                break;
            case EventType.KeyDown:
                var table = (sdlEvent.Modifiers & ControlOrCommand) != 0 ? Shortcuts : Keys;
                if (table.TryGetValue(sdlEvent.Key, out var key))
                    _waiting.Enqueue((_, _) => TextEntry.Current?.Press(key));
                break;
            case EventType.Text:
                var typed = sdlEvent.Text;
                _waiting.Enqueue((_, _) => TextEntry.Current?.Type(typed));
                break;
            case EventType.Composition:
                Compose(sdlEvent.Text, sdlEvent.Selection);
                break;
            case EventType.LongComposition:
                Compose(Sdl.TakeText(sdlEvent.AllocatedText), sdlEvent.LongSelection);
                break;
        }

        return 0;
    }

    private void Compose(string text, (int Start, int Length) selection) =>
        _waiting.Enqueue((_, _) => TextEntry.Current?.Compose(text, selection.Start, selection.Length));

    /// <summary>The fields of SDL's event union, by their offsets.</summary>
    private readonly struct SdlEvent(nint data)
    {
        public int Type => Marshal.ReadInt32(data);
        public uint WindowId => (uint)Marshal.ReadInt32(data, 8);
        public int WindowChange => Marshal.ReadByte(data, 12);
        public int Button => Marshal.ReadByte(data, 16);
        public int Key => Marshal.ReadInt32(data, 20);
        public int Modifiers => Marshal.ReadInt16(data, 24);
        public Vector2 Pointer => new(Marshal.ReadInt32(data, 20), Marshal.ReadInt32(data, 24));
        public float WheelNotches => BitConverter.Int32BitsToSingle(Marshal.ReadInt32(data, 32));
        public string Text => Marshal.PtrToStringUTF8(data + 12) ?? "";
        public nint AllocatedText => Marshal.ReadIntPtr(data, 16);

        /// <summary>The segment being converted, or the input method's cursor with no length, in characters.</summary>
        public (int Start, int Length) Selection => (Marshal.ReadInt32(data, 44), Marshal.ReadInt32(data, 48));

        public (int Start, int Length) LongSelection => (Marshal.ReadInt32(data, 24), Marshal.ReadInt32(data, 28));
    }
}
