using System.Text.Json;

namespace Wendra.Game.Data.Json;

// The one rule for single values of an answer: a missing key or a null gives the default, anything else is converted
// from its text, so 12 and "12" read alike. A text that does not convert throws. AnswerReader holds the shorthands.
public static class JsonValueText
{
    public static int GetIDictionaryCore(JsonObject list, string key, int def) =>
        list[key] is { } value ? ParseInt(value) : def;

    public static long GetIDictionaryLong(JsonObject list, string key, long def) =>
        list[key] is { } value ? long.Parse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture) : def;

    public static float GetIDictionaryFloat(JsonObject list, string key, float def) =>
        list[key] is { } value ? float.Parse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture) : def;

    public static string GetIDictionaryNow(JsonObject list, string key, string def) =>
        list[key] is { } value ? TextOf(value) : def;

    public static bool GetIDictionary(JsonObject list, string key, bool def) =>
        list[key] is { } value ? bool.Parse(TextOf(value)) : def;

    internal static int ParseInt(JsonNode value) =>
        int.Parse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    internal static string TextOf(JsonNode value) => value.GetValueKind() switch
    {
        JsonValueKind.String => value.ToString(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        JsonValueKind.Number => ShortestNumber(value.ToJsonString()),
        _ => value.ToJsonString(),
    };

    // Whole numbers keep their digits: a trip through double would round the large ones.
    private static string ShortestNumber(string literal) => literal.AsSpan().ContainsAny('.', 'e', 'E')
        ? double.Parse(literal, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
        : literal;
}
