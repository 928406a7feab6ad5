using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A genre of board threads.</summary>
[XmlType("AppMasterBBSGenre")]
public sealed class MasterBoardGenre
{
    [XmlElement("genre")]
    public int Genre;
    [XmlElement("name")]
    public string Name = "";

    public static MasterBoardGenre From(BoardGenreMaster row) => new() { Genre = row.Genre, Name = row.Name };
}

/// <summary>A tab of the fixed phrases.</summary>
[XmlType("AppMasterFixedPhraseCategory")]
public sealed class MasterFixedPhraseCategory
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("name")]
    public string Name = "";

    public static MasterFixedPhraseCategory From(PhraseCategoryMaster row) => new() { Id = row.Id, Name = row.Name };
}

/// <summary>A heading inside the tab <see cref="Cid"/>.</summary>
[XmlType("AppMasterFixedPhraseSubCategory")]
public sealed class MasterFixedPhraseSubCategory
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("cid")]
    public int Cid;
    [XmlElement("name")]
    public string Name = "";

    public static MasterFixedPhraseSubCategory From(PhraseSubCategoryMaster row) =>
        new() { Id = row.Id, Cid = row.CategoryId, Name = row.Name };
}

/// <summary>A fixed phrase under the heading <see cref="Scid"/>.</summary>
[XmlType("AppMasterFixedPhrase")]
public sealed class MasterFixedPhrase
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("scid")]
    public int Scid;

    /// <summary>The <see cref="FixTextPlace"/> bits of the places that offer it, or 0 for all.</summary>
    [XmlElement("scene")]
    public int Scene;

    [XmlElement("text")]
    public string Text = "";

    public static MasterFixedPhrase From(FixedPhraseMaster row) =>
        new() { Id = row.Id, Scid = row.SubCategoryId, Scene = row.Scene, Text = row.Text };
}
