namespace Wendra.Game.Data.Masters;

/// <summary>A help article, whose text is HTML.</summary>
public sealed class AppMasterHelp
{
    public int Id;
    public int ChapterId;
    public string Title = "";
    public string Text = "";

    public static AppMasterHelp Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        ChapterId = row.Int("chapter_id"),
        Title = row.Text("title"),
        Text = row.Text("text"),
    };
}

/// <summary>A chapter of the help.</summary>
public sealed class AppMasterHelpChapter
{
    public int Id;
    public string Title = "";

    public static AppMasterHelpChapter Read(JsonObject row) => new() { Id = row.Int("id"), Title = row.Text("title") };
}

/// <summary>A tip shown while loading, from a farm level on.</summary>
public sealed class AppMasterTips
{
    public int Id;
    public string Text = "";
    public int Level;

    public static AppMasterTips Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Text = row.Text("text"),
        Level = row.Int("level", 1),
    };
}

/// <summary>A picture shown between scenes.</summary>
public sealed class TransitionImageInfo
{
    public int Id;

    public static TransitionImageInfo Read(JsonObject row) => new() { Id = row.Int("id", -1) };

    public void Clear() => Id = -1;
}
