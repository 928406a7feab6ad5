using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A help article, whose text is HTML.</summary>
[XmlType("AppMasterHelp")]
public sealed class MasterHelp
{
    public int Id;
    public int ChapterId;
    public string Title = "";
    public string Text = "";

    public static MasterHelp From(HelpMaster row) =>
        new() { Id = row.Id, ChapterId = row.ChapterId, Title = row.Title, Text = row.Text };
}

/// <summary>A chapter of the help.</summary>
[XmlType("AppMasterHelpChapter")]
public sealed class MasterHelpChapter
{
    public int Id;
    public string Title = "";

    public static MasterHelpChapter From(HelpChapterMaster row) => new() { Id = row.Id, Title = row.Title };
}

/// <summary>A tip shown while loading, from a farm level on.</summary>
[XmlType("AppMasterTips")]
public sealed class MasterTips
{
    public int Id;
    public string Text = "";
    public int Level;

    public static MasterTips From(TipMaster row) => new() { Id = row.Id, Text = row.Text, Level = row.Level };
}

/// <summary>A picture shown between scenes.</summary>
public sealed class TransitionImageInfo
{
    public int Id;

    public static TransitionImageInfo From(TransitionImageMaster row) => new() { Id = row.Id };

    public void Clear() => Id = -1;
}
