using Wendra.Game.Data.Events;

namespace Wendra.Game.Data;

// Campaigns. Whether one runs is decided at each question, so they begin and end without a reload.
public sealed partial class AppGameData
{
    public readonly List<EventInfo> m_eventInfo = [];
    public readonly List<EventCropInfo> m_eventCropInfo = [];
    public readonly List<EventObjectInfo> m_eventObjectInfo = [];
    public ReturnTimeInfo m_returnTimeInfo = new();

    public void setEventInfo(List<EventInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setEventCropInfo(List<EventCropInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setEventObjectInfo(List<EventObjectInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setAppReturnTimeInfo(out ReturnTimeInfo target, JsonObject row) => target = row.As<ReturnTimeInfo>();

    public void setTyphoonInfo(TyphoonInfo target, JsonObject row) => target.Read(row);

    /// <summary>The first running event of a kind, or a record with id -1.</summary>
    public EventInfo getEventInfo(EventKind kind) => RunningEvent(kind) ?? new EventInfo { id = -1 };

    public int getEventInfoParam0(EventKind kind, int _param) => RunningEvent(kind)?.param0 ?? _param;

    public long getEventInfoParam0(EventKind kind, long _param) => RunningEvent(kind)?.param0 ?? _param;

    public int getEventCropInfoParam0(int eventId, int cropId, int _param) =>
        EventCrop(eventId, cropId)?.param0 ?? _param;

    /// <summary>Every event of the kind that runs now, in the order of the answer.</summary>
    public IEnumerable<EventInfo> RunningEvents(EventKind kind)
    {
        var now = ServerClock.Now;
        return m_eventInfo.Where(info => info.kind == kind && info.RunsAt(now));
    }

    private EventInfo? RunningEvent(EventKind kind) => RunningEvents(kind).FirstOrDefault();

    private EventCropInfo? EventCrop(int eventId, int cropId) =>
        m_eventCropInfo.Find(row => row.eventId == eventId && row.cropId == cropId);
}
