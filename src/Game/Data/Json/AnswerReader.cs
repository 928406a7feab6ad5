namespace Wendra.Game.Data.Json;

/// <summary>Reads the values, sections and rows of an answer. A missing key or a null gives the default.</summary>
public static class AnswerReader
{
    /// <summary>Reads a whole answer, which is always an object.</summary>
    public static JsonObject Parse(string text) =>
        JsonNode.Parse(text) as JsonObject ?? throw new FormatException("The answer is not an object.");

    public static int Int(this JsonObject row, string key, int def = 0) => JsonValueText.GetIDictionaryCore(row, key,
        def);

    public static long Long(this JsonObject row, string key, long def = 0) =>
        JsonValueText.GetIDictionaryLong(row, key, def);

    public static float Float(this JsonObject row, string key, float def = 0) =>
        JsonValueText.GetIDictionaryFloat(row, key, def);

    public static string Text(this JsonObject row, string key, string def = "") =>
        JsonValueText.GetIDictionaryNow(row, key, def);

    /// <summary>Reads "true" or "false". For a switch that travels as 0 or 1, use <see cref="Flag"/>.</summary>
    public static bool Bool(this JsonObject row, string key, bool def = false) =>
        JsonValueText.GetIDictionary(row, key, def);

    /// <summary>Reads an integer as a switch that is on unless it is 0.</summary>
    public static bool Flag(this JsonObject row, string key) => row.Int(key) != 0;

    /// <summary>Reads an integer as a member of an enumeration, whether or not that number has a name.</summary>
    public static T Enum<T>(this JsonObject row, string key, T def = default) where T : struct, Enum =>
        row.Has(key) ? (T)System.Enum.ToObject(typeof(T), row.Int(key)) : def;

    /// <summary>Whether the key is present with a value other than null.</summary>
    public static bool Has(this JsonObject row, string key) => row[key] is not null;

    /// <summary>A value that has no default.</summary>
    public static JsonNode Required(this JsonObject row, string key) =>
        row[key] ?? throw new FormatException($"The answer lacks \"{key}\".");

    /// <summary>A nested object, or null when there is none. An empty one may arrive as an empty list.</summary>
    public static JsonObject? Section(this JsonObject row, string key) => row[key] switch
    {
        null => null,
        JsonArray { Count: 0 } => new JsonObject(),
        var node => node as JsonObject ?? throw new FormatException($"\"{key}\" is not an object."),
    };

    /// <summary>The rows under a key; none when the key is missing.</summary>
    public static IEnumerable<JsonObject> Rows(this JsonObject row, string key) => row[key].Rows();

    /// <summary>
    /// The rows of a list, or the values of an object keyed by id, in their order. A row that is not an object throws
    /// when it is reached, so a parser keeps what it read before.
    /// </summary>
    public static IEnumerable<JsonObject> Rows(this JsonNode? list) =>
        list.Values().Select(row => row as JsonObject ?? throw new FormatException("A row is not an object."));

    /// <summary>The entries of a list, or the values of an object, in their order. A bare value is no list.</summary>
    public static IEnumerable<JsonNode?> Values(this JsonNode? list) => list switch
    {
        null => [],
        JsonObject keyed => keyed.Select(member => member.Value),
        JsonArray entries => entries,
        _ => throw new FormatException($"A list is {list.ToJsonString()}."),
    };

    /// <summary>A bare value, such as an entry of a list of ids, as an integer.</summary>
    public static int ToInt(this JsonNode? value, int def = 0) => value is null ? def : JsonValueText.ParseInt(value);

    /// <summary>A bare value as a decimal number.</summary>
    public static float ToFloat(this JsonNode? value) =>
        float.Parse(value.ToText("0"), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A bare value's text form.</summary>
    public static string ToText(this JsonNode? value, string def = "") =>
        value is null ? def : JsonValueText.TextOf(value);

    /// <summary>Appends one record for each row. A failure keeps the records appended before it.</summary>
    public static void AddRows<T>(this List<T> target, JsonNode? rows, Func<JsonObject, T> read)
    {
        foreach (var row in rows.Rows())
            target.Add(read(row));
    }
}
