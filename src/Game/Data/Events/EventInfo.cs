using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>A time-limited campaign. What its parameters mean depends on its kind.</summary>
public sealed class EventInfo
{
    public int Id { get; set; }
    public EventKind Kind { get; set; }
    public int Param0 { get; set; }
    public int Param1 { get; set; }
    public string StDttm { get; set; } = "";
    public string EdDttm { get; set; } = "";

    public static EventInfo From(CampaignRow row) => new()
    {
        Id = row.Id,
        Kind = row.Kind is { } kind ? (EventKind)kind : EventKind.None,
        Param0 = row.Param0,
        Param1 = row.Param1,
        StDttm = row.Start ?? DateText.None,
        EdDttm = row.End ?? DateText.None,
    };

    /// <summary>The start second is inside the window, the end second is not.</summary>
    public bool RunsAt(DateTime now) => DateText.Parse(StDttm) <= now && now < DateText.Parse(EdDttm);
}
