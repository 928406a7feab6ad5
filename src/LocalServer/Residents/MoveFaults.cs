using System.Collections.Concurrent;

namespace Wendra.LocalServer.Residents;

/// <summary>
/// The residents' moves and the divorces that failed, each failure told once: the same one met again, by the same move
/// made again after a rollback, by a later move of its kind or by the next call, would otherwise be told at every call
/// until the fault is mended.
/// </summary>
internal sealed class MoveFaults
{
    private readonly ConcurrentDictionary<string, bool> _told = new(StringComparer.Ordinal);

    /// <summary>Where a failure is told, such as the server's own report of what went wrong.</summary>
    public Action<Exception> Report { get; set; } = failure => Console.Error.WriteLine($"local server: {failure}");

    /// <summary>
    /// Tells that what fell due, such as a residents' move or a divorce, failed and was passed over, unless it has
    /// failed so for the player before: with the same kind of failure, thrown in the same place. Its words are no
    /// guide, as they may name the moment.
    /// </summary>
    public void Tell(string what, DateTimeOffset at, Player? player, Exception failure)
    {
        var about = player is null ? "" : $" for player {player.Id} ({player.Name})";
        if (_told.TryAdd($"{what}\n{player?.Id}\n{failure.GetType()}\n{failure.TargetSite}", true))
        {
            Report(new MoveFailedException($"The {what} due at {at:O}{about} failed, and was passed over.", failure));
        }
    }
}

/// <summary>
/// A resident's move, or a divorce, failed when it fell due: nothing of it was kept, and the call that found it due
/// went on.
/// </summary>
public sealed class MoveFailedException(string message, Exception cause) : Exception(message, cause);
