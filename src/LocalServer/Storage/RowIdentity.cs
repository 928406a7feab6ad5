using System.Runtime.CompilerServices;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The text by which a transaction holds a row: its key in stored form, one value a line. A row read is named the
/// same way straight from its record (<see cref="RowMap.TryWriteIdentity"/>), without its key put together first.
/// </summary>
internal static class RowIdentity
{
    /// <summary>Room for the identity of a key of numbers, written straight from a row read.</summary>
    public const int Room = 128;

    /// <summary>
    /// A key in stored form as one text, by which the transaction holds its rows. Each value is written straight
    /// into it, not into a text of its own first: a list looks up hundreds of rows, each of them more than once.
    /// </summary>
    public static string Of(object?[] key)
    {
        if (key is [long only])
            return only.ToString(CultureInfo.InvariantCulture);
        var text = new DefaultInterpolatedStringHandler(key.Length - 1, key.Length, CultureInfo.InvariantCulture);
        for (var i = 0; i < key.Length; i++)
        {
            if (i > 0)
                text.AppendLiteral("\n");
            text.AppendFormatted(key[i]);
        }

        return text.ToStringAndClear();
    }
}
