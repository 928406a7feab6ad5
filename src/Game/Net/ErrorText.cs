using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendra.Game.Net;

/// <summary>
/// What the player reads when one API refuses: a text, with a line for the log beside it, or a choice among such
/// texts by result code, with "other" for the rest. A choice may be made "by" a reason in the answer instead.
/// </summary>
/// <remarks>In the files a bare text stands for itself; an object holds either "text" and "log", or a choice.</remarks>
[JsonConverter(typeof(ErrorTextConverter))]
internal sealed record ErrorText(
    string Text, string Log = "", string By = "", IReadOnlyDictionary<string, ErrorText>? Choices = null)
{
    public const string Other = "other";
}

/// <summary>The bundled error texts, by API.</summary>
[JsonSerializable(typeof(Dictionary<string, ErrorText>))]
internal sealed partial class ErrorTextContext : JsonSerializerContext;

/// <summary>Reads an <see cref="ErrorText"/> in either of its forms. The texts are only read, never written.</summary>
internal sealed class ErrorTextConverter : JsonConverter<ErrorText>
{
    public override ErrorText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
            return new(reader.GetString()!);
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("An error text is a text or an object.");

        string text = "", log = "", by = "";
        var choices = new Dictionary<string, ErrorText>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "text":
                    text = reader.GetString() ?? "";
                    break;
                case "log":
                    log = reader.GetString() ?? "";
                    break;
                case "by":
                    by = reader.GetString() ?? "";
                    break;
                default:
                    choices.Add(name, Read(ref reader, typeToConvert, options));
                    break;
            }
        }

        if (choices.Count == 0)
            return new(text, log);
        return choices.ContainsKey(ErrorText.Other)
            ? new("", "", by, choices)
            : throw new JsonException($"A choice of error texts lacks \"{ErrorText.Other}\".");
    }

    public override void Write(Utf8JsonWriter writer, ErrorText value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Error texts are only read.");
}
