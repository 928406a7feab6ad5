using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// How values are stored: numbers, flags, enumerations, moments (Unix seconds) and days (day numbers) as INTEGER,
/// texts as TEXT, and anything else, such as a list, as TEXT holding JSON.
/// </summary>
internal static class Columns
{
    /// <summary>The small numbers that most columns hold, such as flags, levels, kinds and counts, boxed once.
    /// </summary>
    private static readonly object[] SmallNumbers = [.. Enumerable.Range(MinSmall, MaxSmall - MinSmall + 1)
        .Select(number => (object)(long)number)];

    private const int MinSmall = -1, MaxSmall = 1023;

    /// <summary>Where <see cref="IsStoredAs"/> writes a list's JSON, one for each thread that compares rows.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _written;

    [ThreadStatic]
    private static Utf8JsonWriter? _writer;

    public static object? ToStored(object? value) => value switch
    {
        null or string or long or double => value,
        int or bool or Enum => Boxed(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        DateTimeOffset moment => moment.ToUnixTimeSeconds(),
        DateOnly day => (long)day.DayNumber,
        _ => JsonSerializer.Serialize(value),
    };

    /// <summary>
    /// Each of the values in stored form, as every look for a row takes its key and every statement its arguments:
    /// many a call looks for hundreds.
    /// </summary>
    public static object?[] ToStoredEach(object?[] values)
    {
        var stored = new object?[values.Length];
        for (var i = 0; i < values.Length; i++)
            stored[i] = ToStored(values[i]);
        return stored;
    }

    /// <summary>Whether a value of the kind is stored as its JSON.</summary>
    public static bool IsJson(Type type)
    {
        var kind = Nullable.GetUnderlyingType(type) ?? type;
        return !(kind == typeof(string) || kind == typeof(long) || kind == typeof(double) || kind == typeof(int)
            || kind == typeof(bool) || kind.IsEnum || kind == typeof(DateTimeOffset) || kind == typeof(DateOnly)
            || kind == typeof(object));
    }

    /// <summary>
    /// A stored number as an object, shared among all who store it where it is small: every row read keeps its
    /// columns as they were stored, to tell later what has changed, and a list of hundreds of players boxed
    /// thousands of numbers, most of them the same few.
    /// </summary>
    public static object Boxed(long number) =>
        number is >= MinSmall and <= MaxSmall ? SmallNumbers[number - MinSmall] : number;

    /// <summary>
    /// Whether the value is stored as <paramref name="stored"/>. A list is compared with the JSON that it was stored
    /// as by writing its own into a buffer kept for the purpose, not into a new text: every row read is compared so
    /// whenever what changed is saved, and a list of hundreds of players wrote out each one's outfit every time.
    /// </summary>
    public static bool IsStoredAs(object? value, object? stored)
    {
        if (value is null or string or long or double or int or bool or Enum or DateTimeOffset or DateOnly
            || stored is not string json)
            return Equals(ToStored(value), stored);
        var buffer = _written ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(buffer);
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, value);
        writer.Flush();
        return Encoding.UTF8.GetByteCount(json) == buffer.WrittenCount && IsSame(buffer.WrittenSpan, json);
    }

    /// <summary>Whether the UTF-8 bytes spell the text, told a piece at a time without a copy of either whole.
    /// </summary>
    private static bool IsSame(ReadOnlySpan<byte> utf8, string text)
    {
        Span<char> piece = stackalloc char[256];
        var decoder = Encoding.UTF8.GetDecoder();
        var at = 0;
        while (!utf8.IsEmpty)
        {
            decoder.Convert(utf8, piece, flush: true, out var used, out var made, out _);
            if (made > text.Length - at || !piece[..made].SequenceEqual(text.AsSpan(at, made)))
                return false;
            utf8 = utf8[used..];
            at += made;
        }

        return at == text.Length;
    }

    public static object? FromStored(object stored, Type propertyType)
    {
        var type = Nullable.GetUnderlyingType(propertyType) ?? propertyType;
        return stored switch
        {
            DBNull => null,
            long number when type == typeof(int) => checked((int)number),
            long number when type == typeof(long) => number,
            long flag when type == typeof(bool) => flag != 0,
            string text when type == typeof(string) => text,
            long number when type.IsEnum => Enum.ToObject(type, number),
            long seconds when type == typeof(DateTimeOffset) => DateTimeOffset.FromUnixTimeSeconds(seconds),
            long day when type == typeof(DateOnly) => DateOnly.FromDayNumber(checked((int)day)),
            string json when type != typeof(string) => JsonSerializer.Deserialize(json, type),
            _ => Convert.ChangeType(stored, type, CultureInfo.InvariantCulture),
        };
    }
}
