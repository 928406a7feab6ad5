using System.Reflection;
using System.Runtime.CompilerServices;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// Reads and writes the property of one column through delegates of its own type, as a list reads and compares
/// thousands of values, each of which reflection would box and convert twice. The common kinds of
/// <see cref="Columns"/> are read here; a value of any other kind, or stored as another kind, is left to the general
/// way, which reads it as before and tells damage the same way.
/// </summary>
internal abstract class ColumnAccess
{
    public static ColumnAccess For(PropertyInfo property) => (ColumnAccess)Activator.CreateInstance(
        typeof(Typed<,>).MakeGenericType(property.DeclaringType!, property.PropertyType), property)!;

    /// <summary>Sets the property from the value if it is stored as the kind that the property is written as.</summary>
    /// <returns>False, with nothing set, for the general way to read it.</returns>
    public abstract bool TryFill(object row, sqlite3_stmt record, int column);

    /// <summary>The property's value as <see cref="Columns.ToStored"/> stores it.</summary>
    public abstract object? Stored(object row);

    private sealed class Typed<TRow, TValue>(PropertyInfo property) : ColumnAccess
        where TRow : class
    {
        private readonly Func<TRow, TValue> get = property.GetMethod!.CreateDelegate<Func<TRow, TValue>>();
        private readonly Action<TRow, TValue> set = property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();

        public override bool TryFill(object row, sqlite3_stmt record, int column)
        {
            if (Kind<TValue>.FromInteger is { } fromInteger)
            {
                if (RowValues.Kind(record, column) != raw.SQLITE_INTEGER)
                    return false;
                set((TRow)row, fromInteger(RowValues.Integer(record, column)));
                return true;
            }

            if (typeof(TValue) != typeof(string) || RowValues.Kind(record, column) != raw.SQLITE_TEXT)
                return false;
            set((TRow)row, (TValue)(object)RowValues.Text(record, column));
            return true;
        }

        public override object? Stored(object row) => Kind<TValue>.ToStored is { } toStored
            ? toStored(get((TRow)row))
            : Columns.ToStored(get((TRow)row));
    }

    /// <summary>How a kind of value is read and stored, as <see cref="Columns"/> says, or null.</summary>
    private static class Kind<T>
    {
        public static readonly Func<long, T>? FromInteger = Integer<T>()?.From;

        public static readonly Func<T, object?>? ToStored = typeof(T) == typeof(string)
            ? (Func<T, object?>)(object)(Func<string?, object?>)(text => text)
            : Integer<T>()?.To;
    }

    private static (Func<long, T> From, Func<T, object?> To)? Integer<T>()
    {
        var type = typeof(T);
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // Only the stored INTEGER is read here; a NULL is read the general way.
            return ((Func<long, T>, Func<T, object?>)?)typeof(ColumnAccess)
                .GetMethod(nameof(Optional), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(inner).Invoke(null, null);
        }

        object? pair = type switch
        {
            _ when type == typeof(int) => Pair<int>(number => checked((int)number), value => (long)value),
            _ when type == typeof(long) => Pair<long>(number => number, value => value),
            _ when type == typeof(bool) => Pair<bool>(flag => flag != 0, value => value ? 1L : 0L),
            _ when type == typeof(DateTimeOffset) => Pair<DateTimeOffset>(
                DateTimeOffset.FromUnixTimeSeconds, moment => moment.ToUnixTimeSeconds()),
            _ when type == typeof(DateOnly) => Pair<DateOnly>(
                day => DateOnly.FromDayNumber((int)day), day => (long)day.DayNumber),
            _ when type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int) => Pair<T>(
                number => AsEnum<T>(unchecked((int)number)), value => (long)Unsafe.As<T, int>(ref value)),
            _ => null,
        };
        return ((Func<long, T>, Func<T, object?>)?)pair;
    }

    private static (Func<long, T>, Func<T, object?>) Pair<T>(Func<long, T> from, Func<T, object?> to) => (from, to);

    private static T AsEnum<T>(int number) => Unsafe.As<int, T>(ref number);

    private static (Func<long, T?>, Func<T?, object?>)? Optional<T>() where T : struct =>
        Kind<T>.FromInteger is { } from && Kind<T>.ToStored is { } to
            ? (number => from(number), value => value is { } present ? to(present) : null)
            : null;
}
