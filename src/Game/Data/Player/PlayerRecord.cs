namespace Wendra.Game.Data.Player;

/// <summary>A record of the player store that can be copied with <see cref="PlayerRecords.Clone{T}"/>.</summary>
public abstract class PlayerRecord
{
    /// <summary>Copies every field; a record that holds a list gives the copy a list of its own.</summary>
    protected internal virtual PlayerRecord Copy() => (PlayerRecord)MemberwiseClone();
}

/// <summary>Copying of single records and of whole lists.</summary>
public static class PlayerRecords
{
    /// <summary>An independent copy of the record.</summary>
    public static T Clone<T>(this T record) where T : PlayerRecord => (T)record.Copy();

    /// <summary>Replaces the list's content by independent copies of the given records, in their order.</summary>
    public static void CopyFrom<T>(this List<T> list, IEnumerable<T> records) where T : PlayerRecord =>
        list.Refill(records.Select(Clone));

    /// <summary>Empties the list and fills it one by one, so that a bad record leaves those before it.</summary>
    internal static void Refill<T>(this List<T> list, IEnumerable<T> records)
    {
        list.Clear();
        foreach (var record in records)
            list.Add(record);
    }
}
