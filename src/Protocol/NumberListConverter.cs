/*
 * Converts between a comma-separated JSON text and a list of ints, culture-independently in both
 * directions.
 */
namespace Wendra.Protocol;

/// <summary>A list of whole numbers that travels as one text, separated by commas: "3,7,12". Empty is none.</summary>
public sealed class NumberListConverter : JsonConverter<IReadOnlyList<int>>
{
    public override IReadOnlyList<int> Read(
        ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A list of numbers is a text.");
        var text = reader.GetString()!;
        // Empty text is caught first because Split would return one empty piece, which Number
        // refuses.
        return text.Length == 0 ? [] : [.. text.Split(',').Select(Number)];
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<int> value, JsonSerializerOptions options) =>
        writer.WriteStringValue(
            string.Join(',', value.Select(number => number.ToString(CultureInfo.InvariantCulture))));

    /// <summary>
    /// Only a leading sign is allowed: "-3" is read, while "3, 7", "3,,7" and values beyond int are
    /// refused.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new JsonException($"\"{text}\" is not a whole number.");
}
