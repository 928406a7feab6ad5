namespace Wendra.LocalServer.Storage;

/// <summary>
/// Statements run to a first row or an end, and the steps of SQLite's machine that they took: what some work read,
/// told as the difference of two counts, whatever the machine's load.
/// </summary>
public readonly record struct SqlWork(long Runs, long Steps)
{
    public static SqlWork operator +(SqlWork one, SqlWork other) => new(one.Runs + other.Runs, one.Steps + other.Steps);

    public static SqlWork operator -(SqlWork after, SqlWork before) =>
        new(after.Runs - before.Runs, after.Steps - before.Steps);
}
