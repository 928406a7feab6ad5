using System.Text.Json;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Boards;

namespace Wendra.LocalServer.Setup;

public sealed partial class ServerSetup
{
    /// <summary>
    /// Enough players to a transaction to spare most commits, few enough to keep it small: a transaction goes through
    /// the rows it holds before each question, so that its cost grows with the square of its players.
    /// </summary>
    private const int PlayersPerTransaction = 200;

    /// <summary>
    /// Registers <paramref name="count"/> players past the tutorial, each as registration makes one, named by their
    /// number from 1 up, of either sex in turn and at levels up to 40. Returns their ids and the user ids they sign
    /// in with.
    /// </summary>
    public IReadOnlyList<RegisteredPlayer> RegisterPlayers(int count, Func<int, string> name)
    {
        var players = new List<RegisteredPlayer>(count);
        for (var first = 1; first <= count; first += PlayersPerTransaction)
        {
            var last = Math.Min(count, first + PlayersPerTransaction - 1);
            players.AddRange(Run(world => Enumerable.Range(first, last - first + 1).Select(number =>
            {
                var player = Registration.Register(world, name(number), (Sex)(number % 2), AnyBirthday);
                (player.InTutorial, player.Level) = (false, 1 + number % 40);
                return new RegisteredPlayer(player.Id, Account.Issue(world.Db, player.Id));
            }).ToList()));
        }

        return players;
    }

    /// <summary>
    /// Opens <paramref name="count"/> threads a minute apart, the latest a minute more than <paramref name="age"/>
    /// ago, in every genre, each written by one of <paramref name="writers"/> in turn: on the common board, or else on
    /// the board of the writer's own farm. They go into the table in one statement, as a thread of each would be
    /// kept: posted one by one, a big village would take longer to fill than to measure.
    /// </summary>
    public void OpenThreads(
        int count, IReadOnlyList<int> writers, bool onOwnBoards = false, TimeSpan age = default) => Run(world =>
    {
        var latest = world.Now - age;
        var genres = onOwnBoards ? 1 : Posting.Genres.Count;
        var ownBoards = onOwnBoards ? 1 : 0;
        // The writers are numbered in a table of their own, so that each thread finds its writer by the index.
        world.Db.Execute($"CREATE TEMP TABLE thread_writers (k INTEGER PRIMARY KEY, id INTEGER NOT NULL)");
        world.Db.Execute($"""
            INSERT INTO thread_writers (k, id) SELECT key, value FROM json_each({JsonSerializer.Serialize(writers)})
            """);
        world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {count})
            INSERT INTO board_topics (id, owner_id, writer_id, genre, text, folded, status, created_at, replied_at)
            SELECT (SELECT COALESCE(MAX(id), 0) FROM board_topics) + i,
              CASE WHEN {ownBoards} = 1 THEN writer.id ELSE {Topic.CommonBoard} END, writer.id,
              i % {genres}, i || '番めのスレッド', fold(i || '番めのスレッド'), 0, {latest} - 60 * i,
              {latest} - 60 * i
            FROM n JOIN thread_writers AS writer ON writer.k = (i - 1) % {writers.Count}
            """);
        world.Db.Execute($"DROP TABLE thread_writers");
    });
}

/// <summary>A player registered for a village, with the user id they sign in with.</summary>
public sealed record RegisteredPlayer(int Id, string Uuid);
