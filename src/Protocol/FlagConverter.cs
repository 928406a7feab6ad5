namespace Wendra.Protocol;

/// <summary>A yes or no that travels as 1 or 0, in a form field or a number; anything else is refused.</summary>
public sealed class FlagConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number when reader.TryGetInt32(out var number) =>
                number.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        return text switch
        {
            "1" => true,
            "0" => false,
            _ => throw new JsonException("A flag is 1 or 0."),
        };
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value ? 1 : 0);
}
