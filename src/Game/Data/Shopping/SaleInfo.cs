namespace Wendra.Game.Data.Shopping;

/// <summary>A diamond bonus sale, with its period as the shop shows it.</summary>
public sealed class SaleInfo : IAnswerRecord
{
    public int groupId;
    public string startMonth = "";
    public string startDay = "";
    public string endMonth = "";
    public string endDay = "";

    public void Read(JsonObject row)
    {
        groupId = row.Int("group_id");
        if (row.Has("st_dttm"))
            setDttm(row.Text("st_dttm"), start: true);
        if (row.Has("ed_dttm"))
            setDttm(row.Text("ed_dttm"), start: false);
    }

    public void setDttm(string dttmText, bool start)
    {
        // A date that cannot be read leaves its end unset, so that no sale shows: a refusal, not a crash.
        if (!DateTime.TryParse(dttmText, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return;
        var shown = ($"{date.Month}月", $"{date.Day}日");
        if (start)
            (startMonth, startDay) = shown;
        else
            (endMonth, endDay) = shown;
    }

    public bool isSale() => groupId > 0 && getPeriod() != "";

    /// <summary>The period for display, naming a month or a day only once; empty while either end is unset.</summary>
    public string getPeriod()
    {
        if (startDay == "" || endDay == "")
            return "";
        if (startMonth != endMonth)
            return $"{startMonth}{startDay}～{endMonth}{endDay}";
        return startDay != endDay ? $"{startMonth}{startDay}～{endDay}" : startMonth + startDay;
    }
}
