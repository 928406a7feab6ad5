namespace Wendra.Game.Data.Json;

/// <summary>Turns the objects and lists of a server answer into records.</summary>
public static class RecordReader
{
    public static T As<T>(this JsonObject row) where T : IAnswerRecord, new()
    {
        var record = new T();
        record.Read(row);
        return record;
    }

    /// <summary>The records under a key, as a new list; an empty one when the key is missing.</summary>
    public static List<T> Records<T>(this JsonObject row, string key) where T : IAnswerRecord, new() =>
        [.. row.Rows(key).Select(As<T>)];

    /// <summary>Appends one record for each row, so a further page lands behind the earlier ones.</summary>
    public static void AddRecords<T>(this List<T> target, JsonNode? rows) where T : IAnswerRecord, new() =>
        target.AddRows(rows, As<T>);

    /// <summary>What the user of this row wears; nothing when the row does not say.</summary>
    internal static UserWearAvatar Avatar(this JsonObject row)
    {
        var avatar = new UserWearAvatar();
        if (row.Section("avatar") is { } worn)
            avatar.Read(worn);
        return avatar;
    }

    /// <summary>The date under a key, in the form in which a screen shows it.</summary>
    internal static string ShownDate(this JsonObject row, string key, string format, string def = "") =>
        DateText.Parse(row.Text(key, def)).ToString(format, CultureInfo.InvariantCulture);
}
