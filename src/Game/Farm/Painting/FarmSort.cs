namespace Wendra.Game.Farm.Painting;

/// <summary>Something that stands on the farm, with the square nearest the viewer and the squares it covers.</summary>
public readonly record struct Standing(int FieldId, int X, int Y, int SizeX = 1, int SizeY = 1)
{
    /// <summary>Whether the other stands before one of the two sides of this that face the viewer.</summary>
    public bool IsBehind(Standing other) =>
        (other.X < X && other.Y < Y + SizeY && Y < other.Y + other.SizeY)
        || (other.Y < Y && other.X < X + SizeX && X < other.X + other.SizeX);
}

/// <summary>Orders what stands on the farm from the back to the front.</summary>
public static class FarmSort
{
    public static List<Standing> Order(IEnumerable<Standing> things)
    {
        // From the top of the screen down, and along each line from the right.
        Standing[] byPlace = [.. things.OrderByDescending(thing => thing.X + thing.Y).ThenBy(thing => thing.X)];

        // A large thing is placed by its front square, yet must not cover what stands along its sides.
        List<Standing> order = [];
        foreach (var thing in byPlace)
        {
            var covered = thing is { SizeX: 1, SizeY: 1 } ? -1 : order.FindIndex(thing.IsBehind);
            order.Insert(covered < 0 ? order.Count : covered, thing);
        }

        return order;
    }

    /// <summary>
    /// Orders a few made-up things once, on any thread, so that the farm's first build finds the code for it compiled.
    /// They come one by one, as the farm's own do.
    /// </summary>
    public static void Rehearse()
    {
        _ = Order(Few());

        static IEnumerable<Standing> Few()
        {
            yield return new(0, 1, 1);
            yield return new(1, 0, 0, SizeX: 2, SizeY: 2);
        }
    }
}
