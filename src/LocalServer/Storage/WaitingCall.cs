namespace Wendra.LocalServer.Storage;

/// <summary>A call that waits for the writer, with what became of it.</summary>
internal abstract class WaitingCall(string kind)
{
    public string Kind { get; } = kind;

    public bool NeededTurn { get; set; }

    public Exception? Failure { get; set; }

    public abstract void Make(World world);

    /// <summary>Makes the call in a transaction of its own, whatever became of it before.</summary>
    public abstract void MakeAgainAlone(Database database);

    /// <summary>Answers the call, once what it did is kept.</summary>
    public abstract void Settle();
}

internal sealed class WaitingCall<T>(string kind, Func<World, T> work) : WaitingCall(kind)
{
    private readonly TaskCompletionSource<(bool Kept, T Result)> _answer =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    private T? _result;

    /// <summary>Whether a row that the call wrote on a reader had changed by the writer's turn.</summary>
    private bool _changedMeanwhile;

    /// <summary>The answer, unless what the call made on a reader was not kept, when it is to be made again.
    /// </summary>
    public Task<(bool Kept, T Result)> Answer => _answer.Task;

    /// <summary>The answer and the writes of the call as a reader made it, which the writer is to keep.</summary>
    public (T Result, IReadOnlyList<Deferred> Writes)? Read { get; init; }

    /// <summary>Keeps what the call made on a reader, unless a row it wrote has changed since.</summary>
    public override void Make(World world)
    {
        if (Read is var (result, writes))
            (_result, _changedMeanwhile) = world.Db.TryWrite(writes) ? (result, false) : (default, true);
        else
            _result = work(world);
    }

    public override void MakeAgainAlone(Database database)
    {
        (Failure, _changedMeanwhile) = (null, false);
        try
        {
            (_result, NeededTurn) = database.Write(work);
        }
        catch (Exception failure)
        {
            Failure = failure;
        }
    }

    public override void Settle()
    {
        if (Failure is { } failure)
            _answer.SetException(failure);
        else
            _answer.SetResult((!_changedMeanwhile, _result!));
    }
}
