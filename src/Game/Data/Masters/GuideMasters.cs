using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A help article, whose text is HTML.</summary>
public sealed class AppMasterHelp
{
    public int Id;
    public int ChapterId;
    public string Title = "";
    public string Text = "";

    public static AppMasterHelp From(HelpMaster row) =>
        new() { Id = row.Id, ChapterId = row.ChapterId, Title = row.Title, Text = row.Text };
}

/// <summary>A chapter of the help.</summary>
public sealed class AppMasterHelpChapter
{
    public int Id;
    public string Title = "";

    public static AppMasterHelpChapter From(HelpChapterMaster row) => new() { Id = row.Id, Title = row.Title };
}

/// <summary>A tip shown while loading, from a farm level on.</summary>
public sealed class AppMasterTips
{
    public int Id;
    public string Text = "";
    public int Level;

    public static AppMasterTips From(TipMaster row) => new() { Id = row.Id, Text = row.Text, Level = row.Level };
}

/// <summary>A picture shown between scenes.</summary>
public sealed class TransitionImageInfo
{
    public int Id;

    public static TransitionImageInfo From(TransitionImageMaster row) => new() { Id = row.Id };

    public void Clear() => Id = -1;
}
