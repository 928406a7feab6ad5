using System.Text.Json;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// How values are stored: numbers, flags, enumerations, moments (Unix seconds) and days (day numbers) as INTEGER,
/// texts as TEXT, and anything else, such as a list, as TEXT holding JSON.
/// </summary>
internal static class Columns
{
    public static object? ToStored(object? value) => value switch
    {
        null or string or long or double => value,
        int or bool or Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        DateTimeOffset moment => moment.ToUnixTimeSeconds(),
        DateOnly day => (long)day.DayNumber,
        _ => JsonSerializer.Serialize(value),
    };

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
            long day when type == typeof(DateOnly) => DateOnly.FromDayNumber((int)day),
            string json when type != typeof(string) => JsonSerializer.Deserialize(json, type),
            _ => Convert.ChangeType(stored, type, CultureInfo.InvariantCulture),
        };
    }
}
