namespace Wendra.Protocol;

/// <summary>
/// A yes or no that a server may send as true or false, or as the word "true" or "false" in any case; anything else
/// is refused. It is written as true or false.
/// </summary>
public sealed class WordFlagConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            JsonTokenType.String when bool.TryParse(reader.GetString(), out var said) => said,
            _ => throw new JsonException("A yes or no is true or false."),
        };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);
}
