namespace Wendra.Protocol;

/// <summary>
/// Rows of whole numbers that travel as one text of JSON, without blanks: "[[3,1,2],[5,0,1]]". A row that is not a
/// list of numbers is refused.
/// </summary>
public sealed class NumberRowsConverter : JsonConverter<IReadOnlyList<IReadOnlyList<int>>>
{
    public override IReadOnlyList<IReadOnlyList<int>> Read(
        ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("Rows of numbers are a text.");
        var rows = JsonNode.Parse(reader.GetString()!) as JsonArray ?? throw new JsonException("Rows are a list.");
        return [.. rows.Select(Row)];
    }

    public override void Write(
        Utf8JsonWriter writer, IReadOnlyList<IReadOnlyList<int>> value, JsonSerializerOptions options) =>
        writer.WriteStringValue("[" + string.Join(',', value.Select(row =>
            "[" + string.Join(',', row.Select(number => number.ToString(CultureInfo.InvariantCulture))) + "]")) + "]");

    private static int[] Row(JsonNode? row) => row is JsonArray numbers
        ? [.. numbers.Select(number => number is JsonValue value && value.TryGetValue<int>(out var whole)
            ? whole
            : throw new JsonException("A row holds whole numbers."))]
        : throw new JsonException("A row is a list.");
}
