namespace Wendra.Game.Data.Json;

/// <summary>Reads an answer as a tree: the tables' answer, which is keyed by table, and a stand-in answer.</summary>
public static class AnswerReader
{
    /// <summary>Reads a whole answer, which is always an object.</summary>
    public static JsonObject Parse(string text) =>
        JsonNode.Parse(text) as JsonObject ?? throw new FormatException("The answer is not an object.");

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
