using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>A farm object that takes part in an event.</summary>
public sealed class EventObjectInfo
{
    public int EventId { get; set; }
    public int ObjectId { get; set; }
    public int Param0 { get; set; }
    public int Param1 { get; set; }

    public static EventObjectInfo From(CampaignObject row) =>
        new() { EventId = row.EventId, ObjectId = row.ObjectId, Param0 = row.Param0, Param1 = row.Param1 };
}
