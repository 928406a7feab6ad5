namespace Wendra.Desktop.Platform;

/// <summary>
/// Puts a window reopened where the player left it back there once the window manager has framed it. A window placed
/// before it is shown is framed afterwards by some window managers, which push its inside down by the title bar: each
/// launch would open it that much lower than the last. A busy window manager frames it late, after the window has
/// shown for a while, and may drop the size that the window asked for meanwhile. What the window manager did as it
/// framed the window is undone for a while; a move or a new size that the player gives it meanwhile is theirs. A place
/// that would leave some of the frame off the display, as one kept from a window without a frame may, is moved onto
/// it, where the title bar can be taken hold of, and a window too large to lie there with its frame, as one kept
/// filling the display without a frame is, is made as much smaller as it must be. A window that no frame comes to is
/// left be.
/// </summary>
public sealed class ReopenedPlace
{
    /// <summary>
    /// How long the window manager has to place the window once it has framed it, before a move is the player's in
    /// any case; and how long it may take to frame it at all, on a busy machine, before the window is taken to have
    /// no frame.
    /// </summary>
    public const int FramesToSettle = 30;
    public const int FramesToFrame = 600;

    private readonly Xna.Rectangle _asked;
    private readonly IReadOnlyList<Xna.Rectangle> _rooms;
    private int _framesToSettle = FramesToSettle;
    private int _framesToFrame = FramesToFrame;
    /// <summary>Where the window is put back: where it was left, or as near as its frame lies on the display.</summary>
    private Xna.Point _place;
    /// <summary>How large the window is made: as it was left, or as large as fits on the display with its frame.
    /// </summary>
    private Xna.Point _size;
    private Xna.Rectangle? _framedAt;
    private Xna.Point _pushedTo;
    private bool _isResized;

    /// <param name="asked">Where and how large the window was left.</param>
    /// <param name="rooms">The parts of the displays that windows may use.</param>
    public ReopenedPlace(Xna.Rectangle asked, IReadOnlyList<Xna.Rectangle> rooms) =>
        (_asked, _place, _size, _rooms) = (asked, asked.Location, asked.Size, rooms);

    /// <summary>Whether the window is left be from now on.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What the window is to be given, as it now stands with the frame of those widths.</summary>
    public PutBack Follow(Xna.Rectangle now, FrameWidths? widths)
    {
        if (IsDone)
            return default;
        if (widths is not { } frame || frame == default)
        {
            IsDone = --_framesToFrame == 0;
            return default;
        }

        if (_framedAt is null)
        {
            _framedAt = now;
            _pushedTo = new Xna.Point(_asked.X + frame.Left, _asked.Y + frame.Top);
            _size = DisplayFit.Within(_asked, _rooms, frame) ?? _asked.Size;
            if (DisplayFit.Onto(_asked with { Size = _size }, _asked, _rooms, frame) is { } onto)
                _place = onto;
        }

        // Anywhere but where the window manager or this put it, or at another size, the player has moved it.
        if (!IsOneOf(now.Location, _place, _framedAt.Value.Location, _pushedTo, _asked.Location)
            || !IsOneOf(now.Size, _size, _asked.Size, _framedAt.Value.Size))
        {
            IsDone = true;
            return default;
        }

        IsDone = --_framesToSettle == 0;
        var resize = now.Size != _size && !_isResized;
        _isResized |= resize;
        return new PutBack(now.Location == _place ? null : _place, resize ? _size : null);
    }

    private static bool IsOneOf(Xna.Point point, params ReadOnlySpan<Xna.Point> points) => points.Contains(point);
}

/// <summary>Where the window is to be moved and how large it is to be made, where either is to change.</summary>
public readonly record struct PutBack(Xna.Point? Position, Xna.Point? Size);
