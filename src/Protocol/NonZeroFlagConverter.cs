namespace Wendra.Protocol;

/// <summary>
/// A yes or no that an answer carries as a number, in a number or a text: any number but 0 is yes. Anything else is
/// refused. It is written as 1 or 0.
/// </summary>
public sealed class NonZeroFlagConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        long number = 0;
        var isNumber = reader.TokenType switch
        {
            JsonTokenType.Number => reader.TryGetInt64(out number),
            JsonTokenType.String => long.TryParse(
                reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number),
            _ => false,
        };
        return isNumber ? number != 0 : throw new JsonException("A flag is a whole number.");
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value ? 1 : 0);
}
