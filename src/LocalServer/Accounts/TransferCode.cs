using System.Security.Cryptography;
using System.Text;

namespace Wendra.LocalServer.Accounts;

/// <summary>
/// A player's newest take-over code. Its owner may ask to see it again, so it is sealed rather than hashed
/// (<see cref="CodeSeal"/>).
/// </summary>
[Table("transfer_codes")]
public sealed class TransferCode
{
    /// <summary>Without the letters and digits that look alike, since the code is copied by hand.</summary>
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private const int Length = 12;

    public static readonly TimeSpan Life = TimeSpan.FromDays(180);

    [Key]
    public int PlayerId { get; init; }

    /// <summary>The sealed code.</summary>
    public string Code { get; set; } = "";

    public DateTimeOffset ExpiresAt { get; set; }

    /// <summary>Gives a player a new code in place of any earlier one, and returns it.</summary>
    public static string Issue(World world, int playerId)
    {
        var row = world.Db.FindOrAdd(new TransferCode { PlayerId = playerId });
        var code = RandomNumberGenerator.GetString(Alphabet, Length);
        row.Code = CodeSeal.Seal(world.Db, code);
        row.ExpiresAt = world.Now + Life;
        return code;
    }

    /// <summary>The player's code while it is in force, or null.</summary>
    public static IssuedCode? InForce(World world, int playerId) =>
        world.Db.Find<TransferCode>(playerId) is { } row && world.Now < row.ExpiresAt
        && CodeSeal.Open(world.Db, row.Code) is { } code
            ? new IssuedCode(row, code)
            : null;

    public static bool Matches(string code, string typed) => CryptographicOperations.FixedTimeEquals(
        Encoding.UTF8.GetBytes(code), Encoding.UTF8.GetBytes(typed.Trim().ToUpperInvariant()));

    /// <summary>Codes that were kept in the clear before they were sealed.</summary>
    [Hook]
    private static void SealOpenCodes(World world, ServerStarted _)
    {
        var open = world.Db.Where<TransferCode>($"length(code) = {Length}");
        if (open.Count == 0)
            return;

        // The cleared bytes must not stay behind in the file's free space.
        world.Db.Execute($"PRAGMA secure_delete = ON");
        foreach (var row in open)
            row.Code = CodeSeal.Seal(world.Db, row.Code);
    }
}

/// <summary>A take-over code in force: its row, and the code opened from its seal.</summary>
public readonly record struct IssuedCode(TransferCode Row, string Code);
