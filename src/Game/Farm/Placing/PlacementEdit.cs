namespace Wendra.Game.Farm.Placing;

/// <summary>
/// How things were rearranged, in the server's rows. A list with no rows is null, as the server hears no list then.
/// </summary>
public sealed record PlacementChanges(
    IReadOnlyList<IReadOnlyList<int>>? Removed = null,
    IReadOnlyList<IReadOnlyList<int>>? Added = null,
    IReadOnlyList<IReadOnlyList<int>>? Transfers = null,
    IReadOnlyList<IReadOnlyList<int>>? Moves = null)
{
    public bool IsEmpty => (Removed, Added, Transfers, Moves) is (null, null, null, null);
}

/// <summary>Says in the server's terms how things were rearranged.</summary>
public static class PlacementEdit
{
    public static PlacementChanges OfObjects(List<UserPutObject> before, List<UserPutObject> now)
    {
        var (removed, added) = Changes(before, now, placed => placed.ObjectId);
        return new(removed, added);
    }

    /// <param name="inhabited">The ways of the pens that hold animals, which go along with them.</param>
    public static PlacementChanges OfPens(List<UserPutCage> before, List<UserPutCage> now, List<Transfer> inhabited)
    {
        var (removed, added) = Changes(before, now, pen => pen.CageId);
        var transfers = inhabited.Where(pen => pen.HasChanged).Select(
            pen => Row(pen.PrevFieldId, pen.FixFieldId, Bit(pen.PrevReversal), Bit(pen.FixReversal)));
        return new(removed, added, Rows(transfers));
    }

    public static PlacementChanges OfAnimals(List<Transfer> animals) => new(Moves: Rows(animals
        .Where(animal => animal.HasChanged)
        .Select(animal => Row(animal.PrevFieldId, animal.FixFieldId, Bit(animal.FixReversal)))));

    /// <summary>What has moved or turned is in both lists: it leaves its old place and comes to its new one.</summary>
    private static (IReadOnlyList<IReadOnlyList<int>>?, IReadOnlyList<IReadOnlyList<int>>?) Changes<T>(
        List<T> before, List<T> now, Func<T, int> idOf)
        where T : AreaPlacement
    {
        var removed = before.ExceptBy(now.Select(Whole), Whole).Select(placed => Row(placed.FieldId));
        return (Rows(removed), Rows(now.Select(Whole).Except(before.Select(Whole)).Select(row => row.Numbers)));

        WholeRow Whole(T placed) => new(placed.FieldId, idOf(placed), Bit(placed.IsReversed));
    }

    private static int[] Row(params int[] numbers) => numbers;

    private static List<IReadOnlyList<int>>? Rows(IEnumerable<IReadOnlyList<int>> rows) =>
        rows.ToList() is { Count: > 0 } list ? list : null;

    private static int Bit(bool flag) => flag ? 1 : 0;

    /// <summary>A placement as a whole, compared by value: its cell, what it is and whether it is turned.</summary>
    private readonly record struct WholeRow(int FieldId, int ItemId, int Turned)
    {
        public IReadOnlyList<int> Numbers => [FieldId, ItemId, Turned];
    }
}
