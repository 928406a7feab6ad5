using Wendra.Game.Data.Events;
using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Stores;

/// <summary>Campaigns. Whether one runs is decided at each question, so they begin and end without a reload.</summary>
public sealed class EventCalendar
{
    public List<CampaignRow> EventInfo { get; } = [];
    public List<CampaignCrop> EventCropInfo { get; } = [];
    public List<CampaignObject> EventObjectInfo { get; } = [];
    public ReturnTimePeriod ReturnTimeInfo { get; set; } = new();

    /// <summary>Takes the campaigns of an answer in place of those known before.</summary>
    public void SetEvents(EventsAnswer answer)
    {
        EventInfo.Clear();
        EventCropInfo.Clear();
        EventObjectInfo.Clear();
        EventInfo.AddRange(answer.Events ?? []);
        EventCropInfo.AddRange(answer.Crops ?? []);
        EventObjectInfo.AddRange(answer.Objects ?? []);
    }

    /// <summary>The first running event of a kind, or a record with id -1.</summary>
    public CampaignRow GetEventInfo(EventKind kind) => RunningEvent(kind) ?? new CampaignRow { Id = -1 };

    /// <summary>The first parameter of the first running event of a kind, or <paramref name="param"/>.</summary>
    public int GetEventInfoParam0(EventKind kind, int param) => RunningEvent(kind)?.Param0 ?? param;

    /// <inheritdoc cref="GetEventInfoParam0(EventKind, int)"/>
    public long GetEventInfoParam0(EventKind kind, long param) => RunningEvent(kind)?.Param0 ?? param;

    public int GetEventCropInfoParam0(int eventId, int cropId, int param) =>
        EventCrop(eventId, cropId)?.Param0 ?? param;

    /// <summary>Every event of the kind that runs now, in the order of the answer.</summary>
    public IEnumerable<CampaignRow> RunningEvents(EventKind kind)
    {
        var now = ServerClock.Now;
        return EventInfo.Where(info => info.EventKind == kind && info.RunsAt(now));
    }

    private CampaignRow? RunningEvent(EventKind kind) => RunningEvents(kind).FirstOrDefault();

    private CampaignCrop? EventCrop(int eventId, int cropId) =>
        EventCropInfo.Find(row => row.EventId == eventId && row.CropId == cropId);
}
