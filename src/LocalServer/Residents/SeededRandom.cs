using System.Security.Cryptography;
using System.Text;

namespace Wendra.LocalServer.Residents;

/// <summary>Random numbers that depend only on what they are for, the same in every run of the program.</summary>
internal static class SeededRandom
{
    private const uint FnvOffset = 2166136261, FnvPrime = 16777619;

    public static Random Of(params object[] parts)
    {
        // The string hash of .NET changes from run to run, so the seed is hashed by hand.
        var hash = FnvOffset;
        foreach (var b in Text(parts))
            hash = (hash ^ b) * FnvPrime;
        return new Random(unchecked((int)hash));
    }

    /// <summary>The same under one key, and not foreseen by whoever knows all the parts but not the key.</summary>
    public static Random Keyed(byte[] key, params object[] parts) =>
        new(BitConverter.ToInt32(HMACSHA256.HashData(key, Text(parts))));

    private static byte[] Text(object[] parts) => Encoding.UTF8.GetBytes(string.Join('/', parts.Select(Invariant)));

    /// <summary>
    /// A part as text. A moment is told by its instant alone: one read back from the file comes in UTC, one just made
    /// in the village's zone, and the same moment must give the same dice whichever way it came.
    /// </summary>
    private static string Invariant(object part) =>
        Convert.ToString(part is DateTimeOffset moment ? moment.ToUniversalTime() : part, CultureInfo.InvariantCulture)
        ?? "";
}
