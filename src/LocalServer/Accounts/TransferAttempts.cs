namespace Wendra.LocalServer.Accounts;

/// <summary>
/// Wrong take-over codes given for one player. Past a few, that player's codes are not tried for a while, so a code
/// cannot be guessed by trying, from however many installations.
/// </summary>
[Table("transfer_attempts")]
public sealed class TransferAttempts
{
    public const int FreeFailures = 5;

    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(15);

    [Key]
    public int PlayerId { get; init; }

    public int Failures { get; set; }

    public DateTimeOffset LastFailedAt { get; set; }

    public static bool IsBarred(World world, int playerId) =>
        world.Db.Find<TransferAttempts>(playerId) is { Failures: >= FreeFailures } attempts
        && world.Now < attempts.LastFailedAt + Pause;

    public static void Fail(World world, int playerId)
    {
        var attempts = world.Db.FindOrAdd(new TransferAttempts { PlayerId = playerId });
        if (world.Now >= attempts.LastFailedAt + Pause)
            attempts.Failures = 0;
        attempts.Failures++;
        attempts.LastFailedAt = world.Now;
    }

    public static void Forget(World world, int playerId)
    {
        if (world.Db.Find<TransferAttempts>(playerId) is { } attempts)
            world.Db.Remove(attempts);
    }
}
