/*
 * Holds the comeback period of a server answer: From turns a missing start or end into empty text
 * and passes ids through as they come, so a negative one survives.
 */
using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>The comeback campaign. It runs only while neither id is negative.</summary>
public sealed class ReturnTimeInfo
{
    public int Id { get; set; }
    public int NoticeId { get; set; }
    public int Effect { get; set; }
    public string StTm { get; set; } = "";
    public string EdTm { get; set; } = "";

    public static ReturnTimeInfo From(ReturnTimePeriod period) => new()
    {
        Id = period.Id,
        NoticeId = period.NoticeId,
        Effect = period.Effect,
        StTm = period.Start ?? "",
        EdTm = period.End ?? "",
    };
}
