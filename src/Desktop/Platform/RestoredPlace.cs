namespace Wendra.Desktop.Platform;

/// <summary>
/// Brings a window reopened maximised back to where the player left it once they restore it. SDL places a window by
/// the frame widths that it last heard of, and a busy window manager may tell the restored frame's widths only after
/// the window is restored: a move made before then lands off by their difference, and is made again once they come.
/// A move that the player makes is theirs.
/// </summary>
public sealed class RestoredPlace(Xna.Point asked)
{
    private bool _hasShownMaximized;
    private FrameWidths? _maximizedWidths;
    private bool _hasMoved;
    private FrameWidths? _movedBy;
    private Xna.Point _movedFrom;

    /// <summary>Whether the window stands where it was left or where the player has since put it.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Where the window is to be moved, as it now stands, if anywhere.</summary>
    public Xna.Point? Follow(bool isMaximized, Xna.Point position, FrameWidths? widths)
    {
        if (IsDone)
            return null;
        if (isMaximized)
        {
            // Maximised again, it is restored to where the window manager last saw it, which is where it was put.
            if (_hasMoved)
                IsDone = true;
            _hasShownMaximized = true;
            _maximizedWidths = widths;
            return null;
        }

        if (!_hasShownMaximized)
            return null;
        if (_hasMoved)
        {
            if (widths == _movedBy)
                return null;
            // New widths: the move went off by their difference. Standing anywhere else, the player has moved it.
            var (was, now) = (_movedBy ?? default, widths ?? default);
            var landed = new Xna.Point(asked.X + now.Left - was.Left, asked.Y + now.Top - was.Top);
            if (position != _movedFrom && position != landed && position != asked)
            {
                IsDone = true;
                return null;
            }
        }

        (_hasMoved, _movedBy, _movedFrom) = (true, widths, position);
        // Once the restored frame's widths are in, the move takes them.
        if (widths != _maximizedWidths)
            IsDone = true;
        return position == asked ? null : asked;
    }
}
