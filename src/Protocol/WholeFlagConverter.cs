namespace Wendra.Protocol;

/// <summary>
/// A yes or no that an answer sends as a whole number, or as its text: any number but 0 is yes. It is written as 1 or
/// 0.
/// </summary>
public sealed class WholeFlagConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var number = reader.TokenType switch
        {
            JsonTokenType.Number when reader.TryGetInt64(out var read) => read,
            JsonTokenType.String when long.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var read) => read,
            _ => throw new JsonException("A yes or no is a whole number."),
        };
        return number != 0;
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value ? 1 : 0);
}
