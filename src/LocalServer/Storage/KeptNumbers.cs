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

    private readonly Dictionary<string, long> changedAt = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string[]> tablesOf = [];
    private readonly Dictionary<string, (long Number, long At)> kept = [];
    private long moment;
    private long outsideVersion = -1;

    /// <summary>A row of the table was written, inserted or deleted.</summary>
    public void Changed(string table) => changedAt[table] = ++moment;

    /// <summary>The file's count of what other connections have changed, as each transaction begins.</summary>
    public void Outside(long version)
    {
        if (version != outsideVersion)
            Forget();
        outsideVersion = version;
    }

    public void Forget() => kept.Clear();

    /// <summary>The key under which the answer is kept, or null for a question that names no table.</summary>
    public string? Key(string format, object?[] arguments)
    {
        if (!tablesOf.TryGetValue(format, out var named))
        {
            tablesOf[format] = named =
                [.. tables.Where(table => format.Contains(table, StringComparison.OrdinalIgnoreCase))];
        }

        return named.Length == 0
            ? null
            : string.Join('\u001f', [format, .. arguments.Select(Part)]);
    }

    public bool TryRecall(string format, string key, out long number)
    {
        number = 0;
        if (!kept.TryGetValue(key, out var answer)
            || tablesOf[format].Any(table => changedAt.GetValueOrDefault(table) > answer.At))
            return false;
        number = answer.Number;
        return true;
    }

    public void Keep(string key, long number)
    {
        if (kept.Count >= MostKept)
            Forget();
        kept[key] = (number, moment);
    }

    /// <summary>A parameter as SQLite takes it, its kind told apart, as 5 and '5' may not answer alike.</summary>
    private static string Part(object? argument) => Columns.ToStored(argument) switch
    {
        null => "null",
        var stored => $"{stored.GetType().Name}:{Convert.ToString(stored, CultureInfo.InvariantCulture)}",
    };
}
