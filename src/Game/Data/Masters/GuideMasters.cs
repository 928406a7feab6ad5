namespace Wendra.Game.Data.Masters;

/// <summary>A help article, whose text is HTML.</summary>
public sealed class AppMasterHelp
{
    public int id;
    public int chapterId;
    public string title = "";
    public string text = "";

    public static AppMasterHelp Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        chapterId = row.Int("chapter_id"),
        title = row.Text("title"),
        text = row.Text("text"),
    };
}

/// <summary>A chapter of the help.</summary>
public sealed class AppMasterHelpChapter
{
    public int id;
    public string title = "";

    public static AppMasterHelpChapter Read(JsonObject row) => new() { id = row.Int("id"), title = row.Text("title") };
}

/// <summary>A tip shown while loading, from a farm level on.</summary>
public sealed class AppMasterTips
{
    public int id;
    public string text = "";
    public int level;

    public static AppMasterTips Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        text = row.Text("text"),
        level = row.Int("level", 1),
    };
}

/// <summary>A picture shown between scenes.</summary>
public sealed class TransitionImageInfo
{
    public int id;

    public static TransitionImageInfo Read(JsonObject row) => new() { id = row.Int("id", -1) };

    public void clear() => id = -1;
}
