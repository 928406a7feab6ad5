namespace Wendra.LocalServer.Residents;

/// <summary>
/// The last stretch that <see cref="Schedule"/> looked over, and the first moment after its start at which a move
/// falls due. The calendar depends on nothing but the seed, so a call that comes before that moment has nothing to
/// work out. The saved game keeps one for as long as it is open; calls on its readers share it.
/// </summary>
internal sealed class QuietStretch
{
    private volatile Looked? _last;

    /// <summary>The first moment due after <paramref name="after"/>, worked out by <paramref name="work"/> if need be.
    /// </summary>
    public DateTimeOffset FirstDue(int seed, DateTimeOffset after, Func<int, DateTimeOffset, DateTimeOffset> work)
    {
        if (_last is { } looked && looked.Seed == seed && looked.After == after)
            return looked.FirstDue;
        var due = work(seed, after);
        _last = new Looked(seed, after, due);
        return due;
    }

    private sealed record Looked(int Seed, DateTimeOffset After, DateTimeOffset FirstDue);
}
