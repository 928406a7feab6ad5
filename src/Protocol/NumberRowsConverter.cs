/*
 * Reads rows of ints from a JSON array or from a text that contains one, and writes them as an
 * array. Read picks the form by the token type, and ReadRows parses both, checking tokens through
 * Expect.
 */
namespace Wendra.Protocol;

/// <summary>
/// Rows of whole numbers, such as "[[12,3,0],[14,2,1]]": in a form field a text holding the rows, in an answer the
/// rows themselves. Both are read; they are written as rows, which a form field carries as their JSON.
/// </summary>
public sealed class NumberRowsConverter : JsonConverter<IReadOnlyList<IReadOnlyList<int>>>
{
    public override IReadOnlyList<IReadOnlyList<int>> Read(
        ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            return ReadRows(ref reader);
        // The text gets a reader of its own, so the outer one stays on its string token, where the
        // serializer expects a converter to leave it.
        var text = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(reader.GetString()!));
        if (!text.Read())
            throw new JsonException("Rows of numbers are a list.");
        var rows = ReadRows(ref text);
        // Nothing may follow the closing bracket, so "[[1]] [[2]]" is refused.
        return text.Read() ? throw new JsonException("Rows of numbers are one list.") : rows;
    }

    public override void Write(
        Utf8JsonWriter writer, IReadOnlyList<IReadOnlyList<int>> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var row in value)
        {
            writer.WriteStartArray();
            foreach (var number in row)
                writer.WriteNumberValue(number);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the matching closing one.
    /// </summary>
    private static List<IReadOnlyList<int>> ReadRows(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        List<IReadOnlyList<int>> rows = [];
        // The inner loop consumes each row's closing bracket, so one seen here ends the whole
        // list: "[]" gives no rows, "[[]]" one empty row.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            Expect(ref reader, JsonTokenType.StartArray);
            List<int> row = [];
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                Expect(ref reader, JsonTokenType.Number);
                // A fraction such as 1.5 or a number beyond int fails here.
                row.Add(reader.TryGetInt32(out var number) ? number : throw new JsonException("Not a whole number."));
            }

            rows.Add(row);
        }

        return rows;
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (reader.TokenType != type)
            throw new JsonException($"Rows of numbers hold no {reader.TokenType}.");
    }
}
