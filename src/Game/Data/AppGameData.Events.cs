using Wendra.Game.Data.Events;

namespace Wendra.Game.Data;

// Campaigns. Whether one runs is decided at each question, so they begin and end without a reload.
public sealed partial class AppGameData
{
    public readonly List<EventInfo> EventInfo = [];
    public readonly List<EventCropInfo> EventCropInfo = [];
    public readonly List<EventObjectInfo> EventObjectInfo = [];
    public ReturnTimeInfo ReturnTimeInfo = new();

    public void SetEventInfo(List<EventInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetEventCropInfo(List<EventCropInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetEventObjectInfo(List<EventObjectInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetAppReturnTimeInfo(out ReturnTimeInfo target, JsonObject row) => target = row.As<ReturnTimeInfo>();

    public void SetTyphoonInfo(TyphoonInfo target, JsonObject row) => target.Read(row);

    /// <summary>The first running event of a kind, or a record with id -1.</summary>
    public EventInfo GetEventInfo(EventKind kind) => RunningEvent(kind) ?? new EventInfo { Id = -1 };

    public int GetEventInfoParam0(EventKind kind, int _param) => RunningEvent(kind)?.Param0 ?? _param;

    public long GetEventInfoParam0Core(EventKind kind, long _param) => RunningEvent(kind)?.Param0 ?? _param;

    public int GetEventCropInfoParam0(int eventId, int cropId, int _param) =>
        EventCrop(eventId, cropId)?.Param0 ?? _param;

    /// <summary>Every event of the kind that runs now, in the order of the answer.</summary>
    public IEnumerable<EventInfo> RunningEvents(EventKind kind)
    {
        var now = ServerClock.Now;
        return EventInfo.Where(info => info.Kind == kind && info.RunsAt(now));
    }

    private EventInfo? RunningEvent(EventKind kind) => RunningEvents(kind).FirstOrDefault();

    private EventCropInfo? EventCrop(int eventId, int cropId) =>
        EventCropInfo.Find(row => row.EventId == eventId && row.CropId == cropId);
}
