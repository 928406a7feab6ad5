using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>The operations that all possession lists share. A record stays in its list when it runs out.</summary>
internal static class Stock
{
    /// <summary>The live record of that id, or one in no list that carries the kind's marker for "not owned".</summary>
    public static T Owned<T>(this List<T> list, int id, int missingId) where T : BaseUserHaveItem, new() =>
        list.WithId(id) ?? new T { MasterId = missingId };

    public static T? WithId<T>(this List<T> list, int id) where T : BaseUserHaveItem =>
        list.Find(record => record.MasterId == id);

    public static int CountOf<T>(this List<T> list, int id) where T : CountedHaveItem => list.WithId(id)?.Count ?? 0;

    public static int Slots<T>(this List<T> list) where T : BaseUserHaveItem => list.Sum(record => record.Slots);

    /// <summary>False, with nothing taken, when there are too few.</summary>
    public static bool Take<T>(this List<T> list, int id, int count) where T : CountedHaveItem
    {
        if (list.WithId(id) is not { } record || record.Count < count)
            return false;
        record.Count -= count;
        return true;
    }

    /// <summary>Adds to the record of that id, or starts one when the master table knows the id.</summary>
    public static bool Put<T>(this List<T> list, int id, int count, bool inMaster) where T : CountedHaveItem, new()
    {
        if (list.Take(id, -count))
            return true;
        if (count < 1 || !inMaster)
            return false;
        list.Add(new T { MasterId = id, Count = count });
        return true;
    }

    /// <summary>Whether one more fits: it joins a kind in stock or takes a slot. Empty records hold a slot.</summary>
    public static bool HasRoomFor<T>(this List<T> list, int id, int capacity) where T : CountedHaveItem =>
        list.CountOf(id) > 0 || list.Count < capacity;

    /// <summary>Replaces the list when the answer carries it, dropping the ids that the master table lacks.</summary>
    public static void Fill<T>(this List<T> list, IEnumerable<HeldRow>? rows, string kind, Func<int, int> masterId)
        where T : BaseUserHaveItem, new()
    {
        if (rows is null)
            return;
        list.Clear();
        foreach (var row in rows)
        {
            var id = row.HeldId;
            if (masterId(id) != id)
            {
                DebugLog.Warning($"user have : master {kind} ({id}) / not found.");
                continue;
            }
            var record = new T { MasterId = id };
            record.Read(row);
            list.Add(record);
        }
    }
}
