using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The calls' turns on the database's connections: transactions that write take turns on its one writer; a call's
/// transaction that only reads runs beside them on a reader, unless it comes alone, when the writer makes it; and the
/// calls whose writes wait for the writer are made together in its turn.
/// </summary>
#pragma warning disable CA1001 // Late calls must still find the file closed; the turn has no handle unless asked.
internal sealed class CallTurns
#pragma warning restore CA1001
{
    /// <summary>
    /// How many of a kind's last answers must all have needed the writer's turn for the next to go straight to it.
    /// </summary>
    private const int WritingAnswers = 4;

    private const int AllNeededTurn = (1 << WritingAnswers) - 1;

    private readonly Database _database;

    /// <summary>The writer's turn, which a call awaits without holding a thread.</summary>
    private readonly SemaphoreSlim _turn = new(1, 1);

    /// <summary>
    /// The answer of the call that the writer is to make for all that came meanwhile, such as the residents' moves
    /// due: the others that find the same due on a reader wait for it, and then read again.
    /// </summary>
    private volatile Task? _forAll;

    /// <summary>The calls that wait for the writer's turn, in the order they came.</summary>
    private readonly Channel<WaitingCall> _waiting =
        Channel.CreateUnbounded<WaitingCall>(new UnboundedChannelOptions { SingleReader = true });

    /// <summary>
    /// Makes the waiting calls together whenever the writer's turn is free, for as long as the file is open. A call
    /// that waits is answered once its turn's commit is kept, and never takes the turn itself: each that did, if only
    /// to find its work made among another's, held the turn in its own hop through the thread pool, one after another,
    /// and at a hundred calls at once those hops kept the writer from its next turn longer than its turns took.
    /// </summary>
    private readonly Task _writing;

    /// <summary>
    /// Whether each of the last few answers of a kind of call needed the writer's turn for its work, a bit for each,
    /// the latest lowest: it ran a statement, made the residents' moves or asked again of a table it had written to.
    /// A kind whose every one of them did goes straight to the writer, as on a reader it would only find out on its
    /// way and do its work twice. Any other, such as a look at a thread that marks it read, reads on a reader and
    /// leaves the writer only the rows it writes: the work done twice now and then costs less than a wait among the
    /// writer's calls.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _neededTurn = new(StringComparer.Ordinal);

    /// <summary>How many kinds of call the database has learnt where to make.</summary>
    public int KindsKnown => _neededTurn.Count;

    /// <summary>The calls being made now.</summary>
    private int _calls;

    private int _callsWaiting;

    /// <summary>
    /// Held while a call is counted and joins the calls that wait, so that one counted is always found among them: a
    /// call counted first and put in line only later, on a busy machine some tens of milliseconds later, could be
    /// passed by a call that came after it was counted.
    /// </summary>
    private readonly Lock _joining = new();

    /// <summary>
    /// How many calls wait for the writer's turn now, themselves or for the call that makes in it what they found due.
    /// The channel of one reader cannot count them. Each that waits itself is in line, after every call counted before
    /// it.
    /// </summary>
    public int CallsWaiting
    {
        get
        {
            lock (_joining)
                return Volatile.Read(ref _callsWaiting);
        }
    }

    /// <summary>Starts the writer's turns for the calls that will wait, which last until <see cref="Close"/>.</summary>
    public CallTurns(Database database)
    {
        _database = database;
        _writing = Task.Run(WriteInTurnsAsync);
    }

    /// <inheritdoc cref="Database.Transact{T}(Func{World, T})"/>
    public T Transact<T>(Func<World, T> work)
    {
        _turn.Wait();
        try
        {
            return _database.Write(work).Result;
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>
    /// Lets the calls that wait still have their turn, and then takes it for <paramref name="close"/>: calls that come
    /// later find the file closed.
    /// </summary>
    public void Close(Action close)
    {
        _waiting.Writer.TryComplete();
        _writing.Wait();
        _turn.Wait();
        try
        {
            close();
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>
    /// As <see cref="Transact{T}(Func{World, T})"/>, for the calls of one kind. A call that comes while no other is
    /// being made, as a player's calls come one after another, is made at once on the writer, whose caches and kept
    /// counts are warm, and which writes only if the call comes to. Among others, it runs on a reader, beside the
    /// other readers and the writer; the rows it writes are left for the writer, which writes them in its turn if each
    /// is still as the call found it, and else makes the call again; a new number it takes is its own whichever call
    /// the writer keeps first. Work that only the writer can do, such as a statement run, has the call undone on the
    /// reader and made again in the writer's turn; where that work is the same for every call that comes now, such
    /// as the residents' moves due, one call is made so and the others wait for it to be kept and read again. The
    /// calls that wait for the writer are made together when their turn comes, each undone alone should it fail, and
    /// kept by one commit: it is the wait for the disk that takes the writer longest, and each answer still waits for
    /// the disk to hold it.
    /// </summary>
    public async Task<T> TransactAsync<T>(string kind, Func<World, T> work)
    {
        Interlocked.Increment(ref _calls);
        try
        {
            return Volatile.Read(ref _calls) == 1 && _turn.Wait(0)
                ? Alone(kind, work)
                : await AmongOthersAsync(kind, work).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _calls);
        }
    }

    /// <summary>
    /// A call made in the writer's turn, which the caller holds. Its transaction takes the right to write only when
    /// the work comes to write, so that another program that holds it, such as a backup, holds up no call that reads.
    /// </summary>
    private T Alone<T>(string kind, Func<World, T> work)
    {
        try
        {
            var (result, neededTurn) = _database.Write(work, deferred: true);
            Remember(kind, neededTurn);
            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    private async Task<T> AmongOthersAsync<T>(string kind, Func<World, T> work)
    {
        // A call whose rows another changed meanwhile reads again, once, as the file now stands: the writer makes it
        // only after that. So does one that waited for another to make what it found due.
        var forAll = false;
        for (var reading = 0; reading < 2 && _neededTurn.GetValueOrDefault(kind) != AllNeededTurn; reading++)
        {
            var reader = await _database.Readers.TakeAsync().ConfigureAwait(false);
            WaitingCall<T>? waiting = null;
            Task? waitedFor = null;
            try
            {
                var (result, writes) = _database.Read(reader, work);
                if (writes.Count == 0)
                {
                    Remember(kind, neededTurn: false);
                    return result;
                }

                waiting = new WaitingCall<T>(kind, work) { Read = (result, writes) };
            }
            catch (WriteForAllNeededException) when (_forAll is { IsCompleted: false } making)
            {
                waitedFor = making;
            }
            catch (WriteForAllNeededException)
            {
                // Made by the writer for every call that comes to find the same due until it is kept.
                forAll = true;
                break;
            }
            catch (WriteNeededException)
            {
                // Made again by the writer, which tells whether it needed to be.
                break;
            }
            finally
            {
                _database.Readers.Return(reader);
            }

            if (waitedFor is not null)
            {
                // Its failure is its own caller's to hear; this call reads again, and may find the work still due.
                Interlocked.Increment(ref _callsWaiting);
                _ = await Task.WhenAny(waitedFor).ConfigureAwait(false);
                Interlocked.Decrement(ref _callsWaiting);
                continue;
            }

            if (await InTurnAsync(waiting!).ConfigureAwait(false) is (true, var kept))
                return kept;
        }

        var made = new WaitingCall<T>(kind, work);
        if (forAll)
            _forAll = made.Answer;
        return (await InTurnAsync(made).ConfigureAwait(false)).Result;
    }

    /// <summary>Waits for the writer to make the call among those that wait with it.</summary>
    private async Task<(bool Kept, T Result)> InTurnAsync<T>(WaitingCall<T> waiting)
    {
        lock (_joining)
        {
            Interlocked.Increment(ref _callsWaiting);
            if (!_waiting.Writer.TryWrite(waiting))
            {
                Interlocked.Decrement(ref _callsWaiting);
                throw new ObjectDisposedException(typeof(Database).FullName);
            }
        }

        return await waiting.Answer.ConfigureAwait(false);
    }

    /// <summary>Takes the writer's turn for the calls that wait, as soon as any do, until the file is closed.</summary>
    private async Task WriteInTurnsAsync()
    {
        while (await _waiting.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            await _turn.WaitAsync().ConfigureAwait(false);
            try
            {
                WriteWaiting();
            }
            finally
            {
                _turn.Release();
            }
        }
    }

    /// <summary>
    /// Makes every call that waits in one transaction, and answers them once it is committed. Should the file itself
    /// fail one of them, none is kept, and each is made again in a transaction of its own, so that the failure meets
    /// only the call that met it.
    /// </summary>
    private void WriteWaiting()
    {
        List<WaitingCall> calls = [];
        while (_waiting.Reader.TryRead(out var waiting))
        {
            calls.Add(waiting);
            Interlocked.Decrement(ref _callsWaiting);
        }

        try
        {
            _database.WriteTogether(calls);
        }
        catch (SqliteException)
        {
            calls.ForEach(call => call.MakeAgainAlone(_database));
        }
        catch (Exception failure)
        {
            // Another program holds the file, or it is damaged: no call was kept.
            calls.ForEach(call => call.Failure = failure);
        }

        foreach (var call in calls)
        {
            if (call.Failure is null)
                Remember(call.Kind, call.NeededTurn);
            call.Settle();
        }
    }

    private void Remember(string kind, bool neededTurn) => _neededTurn.AddOrUpdate(
        kind, neededTurn ? 1 : 0, (_, answers) => ((answers << 1) | (neededTurn ? 1 : 0)) & AllNeededTurn);
}
