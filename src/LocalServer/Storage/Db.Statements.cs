using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>The statements of a transaction: questions asked of the file in SQL, each prepared once.</summary>
public sealed partial class Db
{
    /// <summary>The first column of the first row, such as a count or a sum; 0 when there is none.</summary>
    /// <remarks>
    /// The answer may come from an earlier transaction in which the tables that the question names were as they are
    /// now, so it must depend on nothing else, such as the clock or chance.
    /// </remarks>
    public long Number(FormattableString query)
    {
        Flush(query.Format);
        var arguments = query.GetArguments();
        var key = _numbers?.Key(query.Format, arguments);
        if (key is not null && _numbers!.TryRecall(query.Format, key, out var known))
            return known;
        var number = Command(query.Format, arguments).Integer() ?? 0;
        if (key is not null)
            _numbers!.Keep(key, number);
        return number;
    }

    /// <summary>
    /// The first two columns of each row, such as an id and its count, or a key and its latest moment in stored form.
    /// A list in a hole is sent as JSON, which <c>IN (SELECT value FROM json_each({ids}))</c> reads as a list of ids.
    /// </summary>
    public Dictionary<long, long> Numbers(FormattableString query)
    {
        var statement = Question(query);
        var numbers = new Dictionary<long, long>();
        foreach (var row in statement.Rows())
        {
            numbers[RowValues.Integer(row, 0)] =
                RowValues.Kind(row, 1) == raw.SQLITE_NULL ? 0 : RowValues.Integer(row, 1);
        }

        return numbers;
    }

    /// <summary>
    /// Every row's columns, each an integer such as an id or a moment in stored form, without reading the rows whole:
    /// a question that weighs thousands of rows and acts on a few keeps none of them in the transaction.
    /// </summary>
    public List<long[]> Integers(FormattableString query)
    {
        var statement = Question(query);
        var rows = new List<long[]>();
        var columns = raw.sqlite3_column_count(statement.Row);
        foreach (var row in statement.Rows())
        {
            var values = new long[columns];
            for (var column = 0; column < columns; column++)
                values[column] = RowValues.Integer(row, column);
            rows.Add(values);
        }

        return rows;
    }

    /// <summary>
    /// Every row of a question, each made by <paramref name="read"/> from the columns that it names, without reading
    /// the rows whole or holding them in the transaction: a list of hundreds that shows a few columns of each keeps
    /// nothing to compare or save. What the transaction has changed in the tables that it names is saved first.
    /// </summary>
    public List<T> Select<T>(FormattableString query, Func<StoredRow, T> read)
    {
        var statement = Question(query);
        var rows = new List<T>();
        foreach (var record in statement.Rows())
            rows.Add(read(new StoredRow(record)));
        return rows;
    }

    /// <summary>Runs a statement and tells how many rows it changed. Rows already read do not see the change.</summary>
    public int Execute(FormattableString statement)
    {
        Flush(statement.Format);
        // A statement may empty a table at once, which SQLite does not tell of row by row, or fill one.
        _numbers?.Forget();
        _absent.Clear();
        return Run(statement.Format, statement.GetArguments());
    }

    /// <summary>Changes whenever another program has written to the file.</summary>
    internal long DataVersion() => Command("PRAGMA data_version", []).Integer()!.Value;

    /// <summary>The first column of every row, outside any transaction.</summary>
    internal List<string> Texts(string query)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return texts;
    }

    internal void RunScript(string script)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    /// <summary>The statement of a question, once what the transaction has changed in the tables it names is saved.
    /// </summary>
    private Statement Question(FormattableString query)
    {
        Flush(query.Format);
        return Command(query.Format, query.GetArguments());
    }

    private int Run(string format, object?[] arguments)
    {
        WillWrite();
        return Command(format, arguments).Execute();
    }

    /// <summary>
    /// The statement of the format, prepared at its first use, with the arguments bound to it. It runs in the
    /// connection's transaction, which is this one's, as a connection has one at a time.
    /// </summary>
    private Statement Command(string format, object?[] arguments)
    {
        if (!_commands.TryGetValue(format, out var statement))
        {
            object?[] numbers = [.. Enumerable.Range(1, arguments.Length).Select(number => $"?{number}")];
            statement = new Statement(_connection, string.Format(CultureInfo.InvariantCulture, format, numbers));
            _commands[format] = statement;
        }

        statement.Bind(Columns.ToStoredEach(arguments));
        return statement;
    }

    /// <summary>
    /// The statements run and the steps of SQLite's machine that the connection's kept statements have taken so far,
    /// triggers included: told before and after some work, the difference is what it read, whatever the machine's load.
    /// </summary>
    public SqlWork Work => _commands.Values.Aggregate(default(SqlWork), (sum, statement) => sum + statement.Work);

    public void Dispose()
    {
        if (_ownsCommands)
            Dispose(_commands);
    }

    internal static void Dispose(Dictionary<string, Statement> commands)
    {
        foreach (var command in commands.Values)
            command.Dispose();
        commands.Clear();
    }
}
