using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>The comeback campaign. It runs only while neither id is negative.</summary>
public sealed class ReturnTimeInfo
{
    public int Id;
    public int NoticeId;
    public int Effect;
    public string StTm = "";
    public string EdTm = "";

    public static ReturnTimeInfo From(ReturnTimePeriod period) => new()
    {
        Id = period.Id,
        NoticeId = period.NoticeId,
        Effect = period.Effect,
        StTm = period.Start ?? "",
        EdTm = period.End ?? "",
    };
}
