using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Wendra.LocalServer.Players;

namespace Wendra.Harness;

/// <summary>
/// A second player of the host's village: an installation of their own against the host's server, on a thread of its
/// own, since a game belongs to the thread that made it. The journey hands it moves and waits for each, so that the
/// two players take turns like two people at two screens, and a failure on its side fails the journey.
/// </summary>
public sealed class OtherPlayer : IDisposable
{
    private readonly BlockingCollection<Action> _moves = [];
    private readonly Thread _thread;
    private TestGame? _game;

    /// <param name="host">A game made with <see cref="TestGame.Hosting"/>, whose server is open to others.</param>
    public OtherPlayer(TestGame host, [CallerMemberName] string journey = "")
    {
        _thread = new Thread(() =>
        {
            foreach (var move in _moves.GetConsumingEnumerable())
                move();
        }) { IsBackground = true, Name = $"{journey}, other player" };
        _thread.Start();
        Do(_ => { }, () => _game = new TestGame(host, $"{journey}-other"));
    }

    /// <summary>
    /// Two newcomers on their farms: "いちばん", a man, at the host, and "にばん", a woman, at another installation.
    /// </summary>
    public static OtherPlayer Newcomers(TestGame host, out int first, out int second,
        [CallerMemberName] string journey = "")
    {
        host.InstallPlayer("いちばん");
        first = host.Server.Setup.PlayerId;
        host.EnterFarm();
        var other = new OtherPlayer(host, journey);
        other.Do(game =>
        {
            game.InstallPlayer("にばん", sex: Sex.Woman);
            game.EnterFarm();
        });
        second = host.Server.Setup.PlayerId;
        return other;
    }

    /// <summary>Plays a move on the other player's screen and waits until it is over.</summary>
    public void Do(Action<TestGame> move) => Do(move, prepare: null);

    public void Dispose()
    {
        try
        {
            if (_game is not null)
                Do(other => other.Dispose());
        }
        finally
        {
            _moves.CompleteAdding();
            _thread.Join();
            _moves.Dispose();
        }
    }

    private void Do(Action<TestGame> move, Action? prepare)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _moves.Add(() =>
        {
            try
            {
                prepare?.Invoke();
                move(_game ?? throw new InvalidOperationException("The other player has left."));
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }
}
