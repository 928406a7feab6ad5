/*
 * Holds the id and name of a gacha ticket kind, copied by From from a protocol row.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of gacha ticket.</summary>
public sealed class AppMasterGachaTicket
{
    public int Id;
    public string Name = "";

    public static AppMasterGachaTicket From(GachaTicketMaster row) => new() { Id = row.Id, Name = row.Name };
}
