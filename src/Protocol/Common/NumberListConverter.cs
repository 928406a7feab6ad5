/*
 * Splits the text into integers on reading and joins them on writing, both in the invariant
 * culture, so the machine's locale cannot change the wire form.
 */
namespace Wendra.Protocol.Common;

/// <summary>A list of numbers that travels as one text, parted by commas ("3,12,40"); empty for none.</summary>
public sealed class NumberListConverter : JsonConverter<IReadOnlyList<int>>
{
    public override IReadOnlyList<int> Read(
        ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A list of numbers is one text.");
        var text = reader.GetString()!;
        try
        {
            // Empty text is handled first because splitting it yields one empty item, which
            // int.Parse refuses; "3,,12" fails for that reason.
            return text.Length == 0
                ? []
                : [.. text.Split(',').Select(item => int.Parse(item, CultureInfo.InvariantCulture))];
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Malformed items and those beyond int, such as 2147483648, both surface as
            // JsonException.
            throw new JsonException($"\"{text}\" is not a list of numbers.", error);
        }
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<int> value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Join(',', value.Select(item => item.ToString(CultureInfo.InvariantCulture))));
}
