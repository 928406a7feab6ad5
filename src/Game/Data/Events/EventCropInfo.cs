using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>A crop that takes part in an event.</summary>
public sealed class EventCropInfo
{
    public int EventId;
    public int CropId;
    public int Param0;
    public int Param1;

    public static EventCropInfo From(CampaignCrop row) =>
        new() { EventId = row.EventId, CropId = row.CropId, Param0 = row.Param0, Param1 = row.Param1 };
}
