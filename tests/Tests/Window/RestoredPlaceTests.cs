/*
 * Checks that a window reopened maximised goes back to its kept place when it is restored, whether
 * the new frame widths come with the restoring, later or not at all. Each scenario is a run of
 * frames given in order to one RestoredPlace, which remembers what it saw before, and the answer
 * to each frame is compared with the expected move or none.
 */
using Wendra.Desktop.Platform;
using Point = Microsoft.Xna.Framework.Point;

namespace Wendra.Tests.Window;

public sealed class RestoredPlaceTests
{
    private static readonly Point Left = new(301, 220);
    /// <summary>
    /// Against the restored widths this is one less at the top and at the side, which is why a move
    /// to (301, 220) made under these widths lands at (302, 221).
    /// </summary>
    private static readonly FrameWidths Maximized = new(19, 0, 0, 0);
    private static readonly FrameWidths Restored = new(20, 1, 1, 1);

    /// <summary>What the window shows in one frame, and where it is then to be moved.</summary>
    public sealed record Frame(bool IsMaximized, int X, int Y, FrameWidths? Widths, Point? Move = null);

    /// <summary>
    /// A move is expected at the first restored frame after a maximised one, and again if the
    /// widths change before the player has acted. Dragging or maximising the window again ends
    /// that, so later width changes draw no move.
    /// </summary>
    public static TheoryData<string, Frame[]> Restorings => new()
    {
        {
            "the widths come with the restoring",
            [new(true, 0, 19, Maximized), new(false, 300, 199, Restored, Left), new(false, 301, 220, Restored)]
        },
        {
            // Moved by the maximised frame's widths, it lands a pixel right and down of where it was left.
            "the widths come frames after the move",
            [
                new(true, 0, 19, Maximized), new(false, 300, 199, Maximized, Left), new(false, 302, 221, Maximized),
                new(false, 302, 221, Maximized), new(false, 302, 221, Restored, Left), new(false, 301, 220, Restored),
            ]
        },
        {
            "the widths come before the move lands",
            [new(true, 0, 19, Maximized), new(false, 300, 199, Maximized, Left), new(false, 300, 199, Restored, Left)]
        },
        {
            "the player drags it before the widths come",
            [
                new(true, 0, 19, Maximized), new(false, 300, 199, Maximized, Left), new(false, 500, 400, Maximized),
                new(false, 500, 400, Restored), new(false, 520, 400, Restored), new(false, 520, 400, Maximized),
            ]
        },
        {
            "the player maximises it again before the widths come",
            [
                new(true, 0, 19, Maximized), new(false, 300, 199, Maximized, Left), new(true, 0, 19, Maximized),
                new(false, 302, 221, Restored),
            ]
        },
        {
            "the window is shown restored before the window manager maximises it",
            [new(false, 40, 40, Restored), new(true, 0, 19, Maximized), new(false, 301, 220, Restored)]
        },
        {
            "the window manager tells no widths",
            [new(true, 0, 0, null), new(false, 300, 199, null, Left), new(false, 301, 220, null)]
        },
    };

    [Theory]
    [MemberData(nameof(Restorings))]
    public void A_window_reopened_maximised_is_restored_where_it_was_left_however_late_the_frame_widths_come(
        string restoring, Frame[] frames)
    {
        var place = new RestoredPlace(Left);
        // This query is lazy and the tracker keeps state, so it must be enumerated just once, as
        // the list made in the assertion does.
        var moves = frames.Select(frame => place.Follow(frame.IsMaximized, new Point(frame.X, frame.Y), frame.Widths));
        Assert.True(frames.Select(frame => frame.Move).SequenceEqual(moves.ToList()), restoring);
    }
}
