/*
 * Holds the help articles, their chapters, the loading tips and the transition pictures as plain
 * objects. Each class has a static From that copies one protocol row field by field. The XML
 * attributes fix the stored names, so a C# field can be renamed without changing the stored form,
 * while changing an attribute's string does change it.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A help article, whose text is HTML.</summary>
[XmlType("AppMasterHelp")]
public sealed class MasterHelp
{
    [XmlElement("id")]
    public int Id;
    /// <summary>
    /// Refers to the chapter by number only; nothing here checks that such a chapter exists.
    /// </summary>
    [XmlElement("chapterId")]
    public int ChapterId;
    [XmlElement("title")]
    public string Title = "";
    [XmlElement("text")]
    public string Text = "";

    public static MasterHelp From(HelpMaster row) =>
        new() { Id = row.Id, ChapterId = row.ChapterId, Title = row.Title, Text = row.Text };
}

/// <summary>A chapter of the help.</summary>
[XmlType("AppMasterHelpChapter")]
public sealed class MasterHelpChapter
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("title")]
    public string Title = "";

    public static MasterHelpChapter From(HelpChapterMaster row) => new() { Id = row.Id, Title = row.Title };
}

/// <summary>A tip shown while loading, from a farm level on.</summary>
[XmlType("AppMasterTips")]
public sealed class MasterTips
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("text")]
    public string Text = "";
    [XmlElement("level")]
    public int Level;

    public static MasterTips From(TipMaster row) => new() { Id = row.Id, Text = row.Text, Level = row.Level };
}

/// <summary>A picture shown between scenes.</summary>
public sealed class TransitionImageInfo
{
    /// <summary>
    /// The class has no XmlType, so its own name serves as the XML type name and renaming the class
    /// would change it.
    /// </summary>
    [XmlElement("id")]
    public int Id;

    public static TransitionImageInfo From(TransitionImageMaster row) => new() { Id = row.Id };

    /// <summary>
    /// Resets the object in place. A cleared picture has -1, while a newly constructed one has 0,
    /// so the two can be told apart.
    /// </summary>
    public void Clear() => Id = -1;
}
