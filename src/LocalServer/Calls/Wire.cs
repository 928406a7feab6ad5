using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Wendra.LocalServer.Calls;

/// <summary>The JSON of answers: snake_case keys, no nulls, enumerations as numbers, moments as local dates.</summary>
public static class Wire
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly ConcurrentDictionary<TimeZoneInfo, JsonSerializerOptions> OptionsByZone = new();

    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>Copies the members of <paramref name="keys"/> into the target; nested objects are merged.</summary>
    public static void Merge(JsonObject target, object keys, TimeZoneInfo zone)
    {
        var options = OptionsByZone.GetOrAdd(zone, _ => new(Options) { Converters = { new MomentConverter(zone) } });
        if (JsonSerializer.SerializeToNode(keys, options) is JsonObject source)
            Move(source, target);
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

    private sealed class MomentConverter(TimeZoneInfo zone) : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(
                TimeZoneInfo.ConvertTime(value, zone).ToString(DateFormat, CultureInfo.InvariantCulture));
    }
}
