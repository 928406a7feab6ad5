/*
 * Checks how a reopened window is brought back to its kept rectangle after the window manager
 * frames it. Each scenario feeds a ReopenedPlace one shown area and one set of frame widths per
 * frame, and compares the moves and sizes it answers with those expected. The tracker remembers
 * earlier frames, so the order of frames within a scenario matters and each scenario needs a
 * tracker of its own. A second test counts how many frames pass before the tracker is done, with
 * and without a frame.
 */
using Wendra.Desktop.Platform;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Wendra.Tests.Window;

public sealed class ReopenedPlaceTests
{
    private static readonly Rectangle Display = new(0, 0, 1600, 1300);
    private static readonly Rectangle Left = new(300, 200, 900, 560);
    /// <summary>
    /// The expected rows read these as 20 at the top, 5 at the foot and 1 at each side, so an
    /// inside asked for at (300, 200) shows at (301, 220) once framed.
    /// </summary>
    private static readonly FrameWidths Framed = new(20, 1, 5, 1);
    /// <summary>
    /// Static fields are set in the order they are written, so this and the size must stay below
    /// the rectangle they are taken from.
    /// </summary>
    private static readonly Point Place = Left.Location;
    private static readonly Point Size = Left.Size;

    /// <summary>What the window shows in one frame, and what it is then to be given.</summary>
    public sealed record Frame(Rectangle Area, FrameWidths? Widths, Point? Move = null, Point? Size = null);

    /// <summary>
    /// Areas are the window's inside, without its frame. Where the frame would leave the display,
    /// the expected numbers come from the widths: the furthest place for 900 by 560 is 1600 - 900 -
    /// 1 = 699 and 1300 - 560 - 5 = 735. Filling the display, the height left is 1300 - 25 = 1275,
    /// and the width follows in proportion, 1600 * 1275 / 1300, about 1569. For 1700 by 900 the
    /// width left is 1598, which makes the height 900 * 1598 / 1700 = 846.
    /// </summary>
    public static TheoryData<string, Rectangle, Frame[]> Reopenings => new()
    {
        {
            "framed, its inside is pushed down by the title bar and put back",
            Left, [new(Left, null), new(new(301, 220, 900, 560), Framed, Place), new(Left, Framed)]
        },
        {
            // The move's news may come a frame late.
            "framed late, it has lost its size, and is given it once",
            Left,
            [
                new(new(400, 260, 800, 480), null), new(new(301, 220, 800, 480), Framed, Place, Size),
                new(new(301, 220, 800, 480), Framed, Place), new(new(300, 200, 800, 480), Framed), new(Left, Framed),
            ]
        },
        {
            "moved by the player as soon as it is put back, it stays, and so does a second move",
            Left,
            [
                new(new(301, 220, 900, 560), Framed, Place), new(Left, Framed), new(new(480, 310, 900, 560), Framed),
                new(new(301, 220, 900, 560), Framed),
            ]
        },
        {
            "sized by the player, it keeps that size",
            Left, [new(new(301, 220, 900, 560), Framed, Place), new(new(300, 200, 700, 400), Framed)]
        },
        {
            "moved by the player before the window manager has given it its size, it keeps neither",
            Left,
            [
                new(new(301, 220, 800, 480), Framed, Place, Size), new(new(500, 500, 800, 480), Framed),
                new(new(500, 500, 800, 480), Framed),
            ]
        },
        {
            // A window once framed and unframed, or framed by a window manager that tells no widths, is left be.
            "framed by nothing, it is left where it shows",
            Left, [new(Left, null), new(new(40, 40, 900, 560), new FrameWidths(0, 0, 0, 0))]
        },
        {
            "kept in the display's corner without a frame, it stands with its frame on the display",
            new(0, 0, 900, 560), [new(new(0, 0, 900, 560), null), new(new(0, 0, 900, 560), Framed, new Point(1, 20))]
        },
        {
            "kept where the frame's foot and right stand off the display, it comes onto it",
            new(1000, 900, 900, 560),
            [new(new(1001, 920, 900, 560), Framed, new Point(699, 735)), new(new(699, 735, 900, 560), Framed)]
        },
        {
            "kept filling the display without a frame, it is made as much smaller as its frame needs, in its shape",
            new(0, 0, 1600, 1300),
            [
                new(new(0, 0, 1600, 1300), null), new(new(1, 20, 1600, 1300), Framed, null, new Point(1569, 1275)),
                new(new(1, 20, 1569, 1275), Framed),
            ]
        },
        {
            "kept wider than the display, it is made as narrow as its frame needs, and moved onto it",
            new(-50, 300, 1700, 900),
            [
                new(new(-49, 320, 1700, 900), Framed, new Point(1, 300), new Point(1598, 846)),
                new(new(1, 300, 1598, 846), Framed),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Reopenings))]
    public void A_reopened_window_undoes_what_the_window_manager_did_as_it_framed_it_and_not_the_player(
        string reopening, Rectangle kept, Frame[] frames)
    {
        var place = new ReopenedPlace(kept, [Display]);
        // The list runs each frame through the tracker once and in order; enumerating a lazy query
        // again for the failure message would feed it the frames twice.
        var given = frames.Select(frame => place.Follow(frame.Area, frame.Widths)).ToList();
        Assert.True(
            frames.Select(frame => new PutBack(frame.Move, frame.Size)).SequenceEqual(given),
            $"{reopening}: {string.Join(", ", given)}");
    }

    /// <summary>Held for a while once framed, and given up on when no frame comes.</summary>
    [Theory]
    [InlineData(true, ReopenedPlace.FramesToSettle)]
    [InlineData(false, ReopenedPlace.FramesToFrame)]
    public void A_reopened_window_is_held_only_a_while(bool framed, int frames)
    {
        var place = new ReopenedPlace(Left, [Display]);
        var widths = framed ? Framed : (FrameWidths?)null;
        // Stops one call short of the limit, so that the next call alone must turn the tracker
        // from held to done.
        for (var frame = 1; frame < frames; frame++)
            _ = place.Follow(Left, widths);
        Assert.False(place.IsDone);
        _ = place.Follow(Left, widths);
        Assert.True(place.IsDone);
        // The same area and widths draw a move from a fresh tracker, as in the first scenario, so
        // an empty answer here shows that a finished one no longer acts.
        Assert.Equal(default, place.Follow(new Rectangle(301, 220, 900, 560), Framed));
    }
}
