using static Wendra.Game.Farm.Server.WireList;

namespace Wendra.Game.Farm.Placing;

/// <summary>Says in the server's terms how things were rearranged. Empty lists are left out.</summary>
public static class PlacementEdit
{
    public static Dictionary<string, object> OfObjects(List<UserPutObject> before, List<UserPutObject> now) =>
        Lists(Changes(before, now, placed => placed.ObjectId));

    /// <param name="inhabited">The ways of the pens that hold animals, which go along with them.</param>
    public static Dictionary<string, object> OfPens(
        List<UserPutCage> before, List<UserPutCage> now, List<Transfer> inhabited) => Lists(
    [
        .. Changes(before, now, pen => pen.CageId),
        ("trans", inhabited.Where(pen => pen.HasChanged).Select(
            pen => Row(pen.PrevFieldId, pen.FixFieldId, Bit(pen.PrevReversal), Bit(pen.FixReversal)))),
    ]);

    public static Dictionary<string, object> OfAnimals(List<Transfer> animals) => Lists(
    [
        ("ids", animals.Where(animal => animal.HasChanged).Select(
            animal => Row(animal.PrevFieldId, animal.FixFieldId, Bit(animal.FixReversal)))),
    ]);

    /// <summary>What has moved or turned is in both lists: it leaves its old place and comes to its new one.</summary>
    private static (string, IEnumerable<string>)[] Changes<T>(List<T> before, List<T> now, Func<T, int> idOf)
        where T : AreaPlacement
    {
        return
        [
            ("remove", before.ExceptBy(now.Select(Whole), Whole).Select(placed => Row(placed.FieldId))),
            ("add", now.Select(Whole).Except(before.Select(Whole))),
        ];

        string Whole(T placed) => Row(placed.FieldId, idOf(placed), Bit(placed.ReversalFlag));
    }

    private static Dictionary<string, object> Lists((string Key, IEnumerable<string> Rows)[] lists) => lists
        .Where(list => list.Rows.Any())
        .ToDictionary(list => list.Key, object (list) => Of(list.Rows));

    private static int Bit(bool flag) => flag ? 1 : 0;
}
