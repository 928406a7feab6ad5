using System.Reflection;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// Brings the tables up to date. Each feature folder holds its own steps, named like "quests.1.sql" and
/// "quests.2.sql". A step runs once in a database's life, so a change is a new step, never an edit of an old one.
/// </summary>
internal static class Schema
{
    private static readonly Type[] RowTypes =
        [.. typeof(Schema).Assembly.GetTypes().Where(type => type.IsDefined(typeof(TableAttribute)))];

    private static readonly MethodInfo ReadTable = typeof(Db).GetMethod(nameof(Db.All))!;

    public static void Upgrade(Db db)
    {
        db.RunScript("CREATE TABLE IF NOT EXISTS schema_steps (name TEXT PRIMARY KEY)");
        var steps = Bundled.Paths
            .Where(path => path.EndsWith(".sql", StringComparison.Ordinal))
            .OrderBy(Version)
            .ThenBy(path => path, StringComparer.Ordinal);
        foreach (var step in steps)
        {
            if (db.Execute($"INSERT OR IGNORE INTO schema_steps VALUES ({Path.GetFileName(step)})") > 0)
                db.RunScript(Bundled.Text(step));
        }
    }

    /// <summary>
    /// Reads every row once, so that a damaged value stops the game before play rather than in the middle of it.
    /// </summary>
    /// <exception cref="DamagedRowException">A value does not read as what its column holds.</exception>
    public static void ReadAll(Db db)
    {
        foreach (var type in RowTypes)
            ReadTable.MakeGenericMethod(type).Invoke(db, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// Works out how each row class maps to its table, from the last class back, so that another thread doing this
    /// meets <see cref="ReadAll"/> in the middle instead of following it.
    /// </summary>
    public static void MapRowsBackwards()
    {
        foreach (var type in RowTypes.Reverse())
            RowMap.Of(type);
    }

    private static int Version(string step) => int.Parse(step.Split('.')[^2], CultureInfo.InvariantCulture);
}
