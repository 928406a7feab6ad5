namespace Wendra.LocalServer.Storage;

/// <summary>
/// The answers of questions such as counts, kept from one transaction to the next for as long as none of the tables
/// that a question names has changed: every farm asks the same counts over boards of thousands of threads. The
/// database tells of each row changed; a transaction that is undone, or a change by another program, forgets them all.
/// </summary>
internal sealed class KeptNumbers(IReadOnlyCollection<string> tables)
{
    /// <summary>Enough for what the players in play ask; what was asked of past moments is of no more use.</summary>
    private const int MostKept = 4096;

    private readonly Dictionary<string, long> _changedAt = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string[]> _tablesOf = [];
    private readonly Dictionary<string, (long Number, long At)> _kept = [];
    private long _moment;
    private long _outsideVersion = -1;

    /// <summary>A row of the table was written, inserted or deleted.</summary>
    public void Changed(string table) => _changedAt[table] = ++_moment;

    /// <summary>The file's count of what other connections have changed, as each transaction begins.</summary>
    public void Outside(long version)
    {
        if (version != _outsideVersion)
            Forget();
        _outsideVersion = version;
    }

    public void Forget() => _kept.Clear();

    /// <summary>The key under which the answer is kept, or null for a question that names no table.</summary>
    public string? Key(string format, object?[] arguments)
    {
        if (!_tablesOf.TryGetValue(format, out var named))
        {
            _tablesOf[format] = named =
                [.. tables.Where(table => format.Contains(table, StringComparison.OrdinalIgnoreCase))];
        }

        return named.Length == 0
            ? null
            : string.Join('\u001f', [format, .. arguments.Select(Part)]);
    }

    public bool TryRecall(string format, string key, out long number)
    {
        number = 0;
        if (!_kept.TryGetValue(key, out var answer)
            || _tablesOf[format].Any(table => _changedAt.GetValueOrDefault(table) > answer.At))
            return false;
        number = answer.Number;
        return true;
    }

    public void Keep(string key, long number)
    {
        if (_kept.Count >= MostKept)
            Forget();
        _kept[key] = (number, _moment);
    }

    /// <summary>A parameter as SQLite takes it, its kind told apart, as 5 and '5' may not answer alike.</summary>
    private static string Part(object? argument) => Columns.ToStored(argument) switch
    {
        null => "null",
        var stored => $"{stored.GetType().Name}:{Convert.ToString(stored, CultureInfo.InvariantCulture)}",
    };
}
