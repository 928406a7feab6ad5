using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Versions;

/// <summary>The version of the server's table of rules; -1 for none.</summary>
public sealed class ConstVersion
{
    [XmlElement("constVer")]
    public int ConstVer;
}

/// <summary>The version of one master table.</summary>
public sealed class MVersion
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("name")]
    public string Name = "";
    [XmlElement("version")]
    public int Version;

    public static MVersion From(TableVersion row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Version = row.Version,
    };
}
