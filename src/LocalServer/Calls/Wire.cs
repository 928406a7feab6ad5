using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>The JSON of answers: snake_case keys, no nulls, enumerations as numbers, moments as local dates.</summary>
public static class Wire
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>Copies the members of a written JSON object into the target; nested objects are merged.</summary>
    /// <remarks>
    /// Members keep the text they were written as, which may be long: a list of hundreds of friends is not parsed and
    /// written again. An object is read back into nodes only when a later one is merged into it, as the caller's
    /// figures of every answer never are.
    /// </remarks>
    public static void MergeJson(JsonObject target, ReadOnlyMemory<byte> json)
    {
        var reader = new Utf8JsonReader(json.Span);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            var isObject = reader.TokenType == JsonTokenType.StartObject;
            reader.Skip();
            var value = json.Slice(start, (int)reader.BytesConsumed - start);
            if (isObject && ObjectIn(target, key) is { } present)
                Move(JsonNode.Parse(value.Span)!.AsObject(), present);
            else
                target[key] = JsonValue.Create(new Written(value, isObject));
        }
    }

    /// <summary>
    /// Writes the value as <see cref="JsonSerializer.SerializeToUtf8Bytes(object?, JsonTypeInfo)"/> would, into the
    /// buffer: a writer of one's own takes its escaping and layout from its own options, not from the serializer's.
    /// </summary>
    public static void WriteInto(PooledJson buffer, object? value, JsonTypeInfo info)
    {
        var options = info.Options;
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Encoder = options.Encoder,
            Indented = options.WriteIndented,
            IndentCharacter = options.IndentCharacter,
            IndentSize = options.IndentSize,
            MaxDepth = options.MaxDepth,
            NewLine = options.NewLine,
        });
        JsonSerializer.Serialize(writer, value, info);
    }

    /// <summary>A moment as the contract's records carry it: a local date and time of the world's zone.</summary>
    public static string? Moment(DateTimeOffset? at, TimeZoneInfo zone) =>
        at is { } moment
            ? TimeZoneInfo.ConvertTime(moment, zone).ToString(VillageTime.MomentFormat, CultureInfo.InvariantCulture)
            : null;

    /// <summary>The object that the key holds, read into nodes if it is still as it was written; null for another.
    /// </summary>
    private static JsonObject? ObjectIn(JsonObject target, string key)
    {
        var present = target[key];
        if (present is JsonObject parsed)
            return parsed;
        if (present is not JsonValue value || !value.TryGetValue<Written>(out var written) || !written.IsObject)
            return null;
        var read = JsonNode.Parse(written.Json.Span)!.AsObject();
        target[key] = read;
        return read;
    }

    private static void Move(JsonObject source, JsonObject target)
    {
        var members = source.ToList();
        source.Clear();
        foreach (var (key, value) in members)
        {
            if (value is JsonObject more && target[key] is JsonObject present)
                Move(more, present);
            else
                target[key] = value;
        }
    }

    /// <summary>A member's value as it was written, and whether it is an object, into which more may be merged.
    /// </summary>
    [JsonConverter(typeof(WrittenConverter))]
    private readonly record struct Written(ReadOnlyMemory<byte> Json, bool IsObject);

    private sealed class WrittenConverter : JsonConverter<Written>
    {
        public override Written Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, Written value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Json.Span, skipInputValidation: true);
    }
}
