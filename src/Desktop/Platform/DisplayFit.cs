namespace Wendra.Desktop.Platform;

/// <summary>Where a window must stand to lie, frame and all, within the usable part of one of the displays.</summary>
public static class DisplayFit
{
    /// <summary>
    /// Where a window of <paramref name="area"/> must stand to lie within the room that holds most of
    /// <paramref name="holder"/>, the window as it was, or else most of the area; null where it lies so already, or
    /// where neither is in any room. A window turned near the edge between two displays thus stays on its own.
    /// </summary>
    public static Xna.Point? Onto(
        Xna.Rectangle area, Xna.Rectangle holder, IReadOnlyList<Xna.Rectangle> rooms, FrameWidths frame)
    {
        if ((MostOf(holder, rooms) ?? MostOf(area, rooms)) is not { } room)
            return null;
        var (top, left, bottom, right) = frame;
        // A window larger than the room keeps its upper left corner in it, where its title bar can be taken hold of.
        var x = Math.Clamp(area.X, room.X + left, Math.Max(room.X + left, room.Right - right - area.Width));
        var y = Math.Clamp(area.Y, room.Y + top, Math.Max(room.Y + top, room.Bottom - bottom - area.Height));
        return x == area.X && y == area.Y ? null : new Xna.Point(x, y);
    }

    /// <summary>
    /// The size that a window of <paramref name="area"/> must take, in its own shape, to lie frame and all within the
    /// room that holds most of it; null where it fits there already, or where it is in no room.
    /// </summary>
    public static Xna.Point? Within(Xna.Rectangle area, IReadOnlyList<Xna.Rectangle> rooms, FrameWidths frame)
    {
        if (MostOf(area, rooms) is not { } room)
            return null;
        var (top, left, bottom, right) = frame;
        var (width, height) = (room.Width - left - right, room.Height - top - bottom);
        if ((area.Width <= width && area.Height <= height) || width <= 0 || height <= 0)
            return null;
        // The side that overshoots by the larger share sets the scale; the other is rounded down, so as to fit.
        return (long)area.Width * height <= (long)width * area.Height
            ? new Xna.Point((int)((long)area.Width * height / area.Height), height)
            : new Xna.Point(width, (int)((long)area.Height * width / area.Width));
    }

    /// <summary>The room that holds most of an area, the first of any that hold as much; null for none.</summary>
    private static Xna.Rectangle? MostOf(Xna.Rectangle area, IReadOnlyList<Xna.Rectangle> rooms)
    {
        Xna.Rectangle? best = null;
        long most = 0;
        foreach (var room in rooms)
        {
            var overlap = Xna.Rectangle.Intersect(area, room);
            var size = (long)overlap.Width * overlap.Height;
            if (size > most)
                (best, most) = (room, size);
        }

        return best;
    }
}
