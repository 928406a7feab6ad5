using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Versions;

/// <summary>The version of each master table, in the order of the stored file.</summary>
public sealed class MasterVersions
{
    public MVersion? field;
    public MVersion? crop;
    public MVersion? obj;
    public MVersion? avatar;
    public MVersion? item;
    public MVersion? plaza;
    public MVersion? chatmenu;
    public MVersion? dateSpot;
    public MVersion? farmhouse;
    public MVersion? house;
    public MVersion? gacha;
    public MVersion? help;
    public MVersion? helpChapter;
    public MVersion? fixedPhraseCategory;
    public MVersion? fixedPhraseSubCategory;
    public MVersion? fixedPhrase;
    public MVersion? avatarSeries;
    public MVersion? farmBG;
    public MVersion? bbsGenre;
    public MVersion? tips;
    public MVersion? interior;
    public MVersion? transitionImage;
    public MVersion? animal;
    public MVersion? cage;
    public MVersion? product;

    /// <summary>Reads the server's list. A table that it leaves out has version 0; an unknown id is ignored.</summary>
    public static MasterVersions From(IReadOnlyList<TableVersion> list)
    {
        var listed = list.Select(MVersion.From).ToList();
        var versions = new MasterVersions { farmBG = new MVersion() };
        foreach (var table in MasterTables.All)
            table.Version(versions) = listed.LastOrDefault(entry => entry.id == table.Id) ?? new MVersion();
        return versions;
    }
}
