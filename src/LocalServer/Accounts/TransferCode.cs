using System.Security.Cryptography;
using System.Text;

namespace Wendra.LocalServer.Accounts;

/// <summary>A player's newest take-over code. It is kept readable, because its owner may ask to see it again.</summary>
[Table("transfer_codes")]
public sealed class TransferCode
{
    /// <summary>Without the letters and digits that look alike, since the code is copied by hand.</summary>
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private const int Length = 12;

    public static readonly TimeSpan Life = TimeSpan.FromDays(180);

    [Key]
    public int PlayerId { get; init; }

    public string Code { get; set; } = "";
    public DateTimeOffset ExpiresAt { get; set; }

    /// <summary>Gives a player a new code in place of any earlier one.</summary>
    public static TransferCode Issue(World world, int playerId)
    {
        var row = world.Db.FindOrAdd(new TransferCode { PlayerId = playerId });
        row.Code = RandomNumberGenerator.GetString(Alphabet, Length);
        row.ExpiresAt = world.Now + Life;
        return row;
    }

    public static TransferCode? InForce(World world, int playerId) =>
        world.Db.Find<TransferCode>(playerId) is { } row && world.Now < row.ExpiresAt ? row : null;

    public bool Matches(string typed) => CryptographicOperations.FixedTimeEquals(
        Encoding.UTF8.GetBytes(Code), Encoding.UTF8.GetBytes(typed.Trim().ToUpperInvariant()));
}
