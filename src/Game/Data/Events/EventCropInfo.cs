/*
 * Holds one crop row of a campaign: From copies its four numbers unchanged, and EventId ties the
 * crop to its event.
 */
using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>A crop that takes part in an event.</summary>
public sealed class EventCropInfo
{
    public int EventId { get; set; }
    public int CropId { get; set; }
    public int Param0 { get; set; }
    public int Param1 { get; set; }

    public static EventCropInfo From(CampaignCrop row) =>
        new() { EventId = row.EventId, CropId = row.CropId, Param0 = row.Param0, Param1 = row.Param1 };
}
