using Wendra.Desktop.Platform;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Wendra.Tests.Window;

public sealed class DisplayFitTests
{
    private static readonly FrameWidths Frame = new(20, 1, 1, 1);

    /// <summary>A large display with a strip kept for a panel at its foot, and a smaller one beside or below.</summary>
    private static readonly Rectangle Large = new(0, 0, 1600, 1260);
    private static readonly Rectangle[] Stacked = [Large, new(0, 1300, 1280, 720)];
    private static readonly Rectangle[] SideBySide = [Large, new(1600, 0, 1280, 720)];

    /// <summary>The window as it was, as it is turned, and where it is then to stand, if it must move.</summary>
    public sealed record Turn(Rectangle[] Rooms, Rectangle Was, Rectangle Turned, Point? Onto);

    public static TheoryData<string, Turn> Turns => new()
    {
        {
            // Most of it would reach onto the small display below, where it could not stand whole.
            "turned to stand near the foot of the upper display, it moves up on that display",
            new(Stacked, new(200, 900, 1136, 640), new(200, 900, 640, 1136), new Point(200, 123))
        },
        {
            "turned to lie near the foot of the lower display, it moves up on that display",
            new(Stacked, new(200, 1700, 364, 648), new(200, 1700, 648, 364), new Point(200, 1655))
        },
        {
            // Sized for the display that held most of it, it stands there, though its corner is on the other.
            "turned to stand across the edge of two displays, it goes onto the one that held most of it",
            new(SideBySide, new(1100, 100, 1136, 640), new(1100, 100, 364, 648), new Point(1601, 71))
        },
        {
            "turned where it fits, it stays",
            new(SideBySide, new(1700, 40, 640, 364), new(1700, 40, 364, 640), null)
        },
        {
            "half off the display, it comes onto it",
            new([Large], new(1000, 100, 640, 1136), new(1000, 100, 1136, 640), new Point(463, 100))
        },
        {
            "larger than the display, it keeps its corner on it",
            new([Large], new(300, 500, 900, 1600), new(300, 500, 1600, 900), new Point(1, 359))
        },
        {
            "off every display, it is left where it is",
            new([Large], new(2000, 100, 640, 1136), new(2000, 100, 1136, 640), null)
        },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turned_window_is_moved_onto_the_display_that_held_it(string name, Turn turn)
    {
        Assert.True(
            DisplayFit.Onto(turn.Turned, turn.Was, turn.Rooms, Frame) == turn.Onto,
            $"{name}: moved to {DisplayFit.Onto(turn.Turned, turn.Was, turn.Rooms, Frame)}, not {turn.Onto}.");
    }
}
