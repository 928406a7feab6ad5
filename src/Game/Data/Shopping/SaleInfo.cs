using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Shopping;

/// <summary>A diamond bonus sale, with its period as the shop shows it.</summary>
public sealed class SaleInfo
{
    public int GroupId { get; set; }
    public string StartMonth { get; set; } = "";
    public string StartDay { get; set; } = "";
    public string EndMonth { get; set; } = "";
    public string EndDay { get; set; } = "";

    public static SaleInfo From(SaleTerm term)
    {
        var sale = new SaleInfo { GroupId = term.GroupId };
        if (term.Start is { } start)
            sale.SetTime(start, start: true);
        if (term.End is { } end)
            sale.SetTime(end, start: false);
        return sale;
    }

    public void SetTime(string timeText, bool start)
    {
        // A date that cannot be read leaves its end unset, so that no sale shows: a refusal, not a crash.
        if (!DateTime.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return;
        var shown = ($"{date.Month}月", $"{date.Day}日");
        if (start)
            (StartMonth, StartDay) = shown;
        else
            (EndMonth, EndDay) = shown;
    }

    public bool IsOnSale => GroupId > 0 && PeriodText != "";

    /// <summary>The period for display, naming a month or a day only once; empty while either end is unset.</summary>
    public string PeriodText
    {
        get
        {
            if (StartDay == "" || EndDay == "")
                return "";
            if (StartMonth != EndMonth)
                return $"{StartMonth}{StartDay}～{EndMonth}{EndDay}";
            return StartDay != EndDay ? $"{StartMonth}{StartDay}～{EndDay}" : StartMonth + StartDay;
        }
    }
}
