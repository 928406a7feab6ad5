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

    /// <summary>Whether the property's value is stored as <paramref name="stored"/>, told without boxing it.</summary>
    public abstract bool IsStoredAs(object row, object? stored);

    /// <summary>
    /// As <see cref="Stored"/>, of a row just filled from the record, but a value stored as JSON is the text read.
    /// </summary>
    public abstract object? StoredRead(object row, sqlite3_stmt record, int column);

    private sealed class Typed<TRow, TValue>(PropertyInfo property) : ColumnAccess
        where TRow : class
    {
        private readonly Func<TRow, TValue> _get = property.GetMethod!.CreateDelegate<Func<TRow, TValue>>();
        private readonly Action<TRow, TValue> _set = property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();

        public override bool TryFill(object row, sqlite3_stmt record, int column)
        {
            if (Kind<TValue>.FromInteger is { } fromInteger)
            {
                if (RowValues.Kind(record, column) != raw.SQLITE_INTEGER)
                    return false;
                _set((TRow)row, fromInteger(RowValues.Integer(record, column)));
                return true;
            }

            if (typeof(TValue) != typeof(string) || RowValues.Kind(record, column) != raw.SQLITE_TEXT)
                return false;
            _set((TRow)row, (TValue)(object)RowValues.Text(record, column));
            return true;
        }

        public override object? Stored(object row) => Kind<TValue>.ToStored is { } toStored
            ? toStored(_get((TRow)row))
            : Columns.ToStored(_get((TRow)row));

        public override object? StoredRead(object row, sqlite3_stmt record, int column) =>
            IsJson && RowValues.Kind(record, column) == raw.SQLITE_TEXT ? RowValues.Text(record, column) : Stored(row);

        /// <summary>Whether the value is stored as the JSON of it, as a list is.</summary>
        private static bool IsJson => Kind<TValue>.ToStored is null && Columns.IsJson(typeof(TValue));

        public override bool IsStoredAs(object row, object? stored) => Kind<TValue>.AsInteger is { } asInteger
            ? stored is long number && asInteger(_get((TRow)row)) == number
            : Kind<TValue>.ToStored is null ? Columns.IsStoredAs(_get((TRow)row), stored) : Equals(Stored(row), stored);
    }

    /// <summary>How the common kinds of value are read and stored, as <see cref="Columns"/> says.</summary>
    private static class Kind<T>
    {
        /// <summary>The value of a stored INTEGER; a NULL of a kind that may be null is read the general way.</summary>
        public static readonly Func<long, T>? FromInteger;

        /// <summary>The stored number of a kind that is stored as an INTEGER and is never null.</summary>
        public static readonly Func<T, long>? AsInteger;

        public static readonly Func<T, object?>? ToStored;

        static Kind()
        {
            if (Nullable.GetUnderlyingType(typeof(T)) is { } inner)
            {
                (FromInteger, ToStored) = ((Func<long, T>?, Func<T, object?>?))typeof(ColumnAccess)
                    .GetMethod(nameof(Optional), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(inner).Invoke(null, null)!;
            }
            else if (typeof(T) == typeof(string))
            {
                ToStored = (Func<T, object?>)(object)(Func<string?, object?>)(text => text);
            }
            else if (IntegerOf<T>() is var (from, to))
            {
                (FromInteger, AsInteger, ToStored) = (from, to, value => Columns.Boxed(to(value)));
            }
        }
    }

    private static (Func<long, T> From, Func<T, long> To)? IntegerOf<T>()
    {
        var type = typeof(T);
        object? pair = type switch
        {
            _ when type == typeof(int) => Pair<int>(number => checked((int)number), value => value),
            _ when type == typeof(long) => Pair<long>(number => number, value => value),
            _ when type == typeof(bool) => Pair<bool>(flag => flag != 0, value => value ? 1 : 0),
            _ when type == typeof(DateTimeOffset) => Pair<DateTimeOffset>(
                DateTimeOffset.FromUnixTimeSeconds, moment => moment.ToUnixTimeSeconds()),
            _ when type == typeof(DateOnly) => Pair<DateOnly>(
                day => DateOnly.FromDayNumber(checked((int)day)), day => day.DayNumber),
            _ when type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int) => Pair<T>(
                number => AsEnum<T>(checked((int)number)), value => Unsafe.As<T, int>(ref value)),
            _ => null,
        };
        return ((Func<long, T>, Func<T, long>)?)pair;
    }

    private static (Func<long, T>, Func<T, long>) Pair<T>(Func<long, T> from, Func<T, long> to) => (from, to);

    private static T AsEnum<T>(int number) => Unsafe.As<int, T>(ref number);

    private static (Func<long, T?>?, Func<T?, object?>?) Optional<T>() where T : struct =>
        Kind<T>.FromInteger is { } from && Kind<T>.ToStored is { } to
            ? (number => from(number), value => value is { } present ? to(present) : null)
            : (null, null);
}
