namespace Wendra.Game.Data.Json;

/// <summary>Reads an answer as a tree: the tables' answer, which is keyed by table, and a stand-in answer.</summary>
public static class AnswerReader
{
    /// <summary>Reads a whole answer, which is always an object.</summary>
    public static JsonObject Parse(string text) =>
        JsonNode.Parse(text) as JsonObject ?? throw new FormatException("The answer is not an object.");

    /// <summary>
    /// Takes out, at every depth, each member that is sent as null, so that every reader meets it as a member left
    /// out and gives it its default. Rows stay as they came, a null row being no row: the entries of a list and the
    /// members of an object keyed by id, whose names are numbers. The member <paramref name="kept"/> of the node
    /// itself stays even when null.
    /// </summary>
    public static void DropNulls(JsonNode? node, string? kept = null)
    {
        switch (node)
        {
            case JsonObject members:
                var dropped = members.Where(member => member.Value is null && member.Key != kept)
                    .Select(member => member.Key).Where(name => !IsRowKey(name)).ToList();
                foreach (var name in dropped)
                {
                    members.Remove(name);
                }

                foreach (var (_, value) in members)
                    DropNulls(value);
                break;
            case JsonArray entries:
                foreach (var entry in entries)
                    DropNulls(entry);
                break;
        }
    }

    private static bool IsRowKey(string name) => name.Length > 0 && (char.IsAsciiDigit(name[0]) || name[0] == '-');

    /// <summary>A value that has no default.</summary>
    public static JsonNode Required(this JsonObject row, string key) =>
        row[key] ?? throw new FormatException($"The answer lacks \"{key}\".");

    /// <summary>
    /// The rows of a list, or the values of an object keyed by id, in their order. A row that is not an object throws
    /// when it is reached, so a parser keeps what it read before.
    /// </summary>
    public static IEnumerable<JsonObject> Rows(this JsonNode? list) =>
        list.Values().Select(row => row as JsonObject ?? throw new FormatException("A row is not an object."));

    /// <summary>The entries of a list, or the values of an object, in their order. A bare value is no list.</summary>
    private static IEnumerable<JsonNode?> Values(this JsonNode? list) => list switch
    {
        null => [],
        JsonObject keyed => keyed.Select(member => member.Value),
        JsonArray entries => entries,
        _ => throw new FormatException($"A list is {list.ToJsonString()}."),
    };
}
