/*
 * Holds the id and name of a gacha ticket kind, copied from a protocol row and stored under fixed
 * XML names.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of gacha ticket.</summary>
[XmlType("AppMasterGachaTicket")]
public sealed class MasterGachaTicket
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("name")]
    public string Name = "";

    public static MasterGachaTicket From(GachaTicketMaster row) => new() { Id = row.Id, Name = row.Name };
}
