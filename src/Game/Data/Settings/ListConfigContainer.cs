using System.Xml.Serialization;

namespace Wendra.Game.Data.Settings;

/// <summary>The sort and filter last chosen for the list of one <see cref="ItemKind"/>.</summary>
public sealed class ListConfig
{
    [XmlElement("kind")]
    public int Kind;
    [XmlElement("optFilter")]
    public int OptFilter;
    [XmlElement("sort")]
    public IndexList.Sort Sort;
}

/// <summary>The choices that one screen remembers for its item lists.</summary>
public sealed class ListConfigContainer
{
    /// <summary>Layout version of the choices, set by the screen that owns the file.</summary>
    [XmlElement("dataSchemeVar")]
    public int DataSchemeVar;

    [XmlArray("configs")]
    public List<ListConfig> Configs = [];

    /// <summary>Finds the stored choice itself; when there is none, gives a new one that is not added.</summary>
    public bool GetConfig(ItemKind kind, out ListConfig result)
    {
        var stored = Configs.Find(config => config.Kind == (int)kind);
        result = stored ?? new ListConfig();
        return stored is not null;
    }
}
