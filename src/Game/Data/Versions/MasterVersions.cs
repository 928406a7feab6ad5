/*
 * Holds a version record for each master table in a form that XmlSerializer can store. From
 * converts the server's rows once, then walks MasterTables.All, where each table finds its row by
 * id and fills its own field.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Versions;

/// <summary>The version of each master table, in the order of the stored file.</summary>
public sealed class MasterVersions
{
    /// <summary>
    /// XmlSerializer writes the fields in declaration order and finds them again by these element
    /// names. Under a changed name, the stored element is skipped and the field stays null.
    /// </summary>
    [XmlElement("field")]
    public MVersion? Field;
    [XmlElement("crop")]
    public MVersion? Crop;
    [XmlElement("obj")]
    public MVersion? Object;
    [XmlElement("avatar")]
    public MVersion? Avatar;
    [XmlElement("item")]
    public MVersion? Item;
    [XmlElement("plaza")]
    public MVersion? Plaza;
    [XmlElement("chatmenu")]
    public MVersion? ChatMenu;
    [XmlElement("dateSpot")]
    public MVersion? DateSpot;
    [XmlElement("farmhouse")]
    public MVersion? FarmHouse;
    [XmlElement("house")]
    public MVersion? House;
    [XmlElement("gacha")]
    public MVersion? Gacha;
    [XmlElement("help")]
    public MVersion? Help;
    [XmlElement("helpChapter")]
    public MVersion? HelpChapter;
    [XmlElement("fixedPhraseCategory")]
    public MVersion? FixedPhraseCategory;
    [XmlElement("fixedPhraseSubCategory")]
    public MVersion? FixedPhraseSubCategory;
    [XmlElement("fixedPhrase")]
    public MVersion? FixedPhrase;
    [XmlElement("avatarSeries")]
    public MVersion? AvatarSeries;
    [XmlElement("farmBG")]
    public MVersion? FarmBackground;
    [XmlElement("bbsGenre")]
    public MVersion? BbsGenre;
    [XmlElement("tips")]
    public MVersion? Tips;
    [XmlElement("interior")]
    public MVersion? Interior;
    [XmlElement("transitionImage")]
    public MVersion? TransitionImage;
    [XmlElement("animal")]
    public MVersion? Animal;
    [XmlElement("cage")]
    public MVersion? Cage;
    [XmlElement("product")]
    public MVersion? Product;

    /// <summary>Reads the server's list. A table that it leaves out has version 0; an unknown id is ignored.</summary>
    public static MasterVersions From(IReadOnlyList<TableVersion> list)
    {
        var listed = list.Select(MVersion.From).ToList();
        // Set ahead of the loop, so it is not null even if no table there fills it.
        var versions = new MasterVersions { FarmBackground = new MVersion() };
        // Version returns a reference to the table's field, so the assignment fills versions
        // itself; properties could not be used that way. Of two rows with one id the last counts:
        // versions 5, then 7, give 7.
        foreach (var table in MasterTables.All)
            table.Version(versions) = listed.LastOrDefault(entry => entry.Id == table.Id) ?? new MVersion();
        return versions;
    }
}
