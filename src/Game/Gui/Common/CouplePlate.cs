namespace Wendra.Game.Gui.Common;

/// <summary>
/// The experience on a couple's plate of levels, as the couple farm and the couple log show it: a number, or
/// 「最大値です」 at the top level, each shrunk to the room that its half of the plate leaves it.
/// </summary>
public static class CouplePlate
{
    public const string AtTop = "最大値です";

    /// <summary>What the server sends for the experience of a couple at the top level.</summary>
    private const long TopLevel = -1;

    /// <summary>The shares of the plate's width that the experience so far and the experience to go may take.</summary>
    private const float NowRoom = 0.25f, NextRoom = 0.19f;

    /// <summary>Lays both amounts on the plate, their left ends at the places given as fractions of it.</summary>
    public static void AddExperience(GuiView plate, Func<long> now, Func<long> next, double nowX, double nextX,
        double y, int size)
    {
        Add(plate, now, nowX, y, size, NowRoom);
        Add(plate, next, nextX, y, size, NextRoom);
    }

    private static void Add(GuiView plate, Func<long> points, double x, double y, int size, float room)
    {
        var text = plate.Text(() => points() == TopLevel ? AtTop : $"{points()}", size, (x, y), Anchor.MiddleLeft);
        plate.Bind(() => text.ShrunkToFit(plate.Width * room));
    }
}
