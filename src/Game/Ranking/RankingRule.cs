/*
 * Shows one ranking's rules as a scrolling column of texts. Request asks by the selected regular
 * and special ids, Read keeps the answer's name and text in two fields, and FillList draws from
 * those fields and the current selection. Forget empties both, so one ranking's words don't linger
 * for another.
 */
using Wendra.Protocol;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>The rules of one ranking: its name, its period when it has one, and the server's text.</summary>
public sealed class RankingRule(RankingBase parentBase)
    : RankingDetail<RankingRuleRequest, RankingRuleAnswer>(parentBase)
{
    private const int TextSize = 52;

    private string _rankingName = "";
    private string _rankingExplain = "";

    protected override string Title => "ルール説明";

    protected override int TitleSize => 54;

    protected override string LogName => "RankingRule";

    protected override Call<RankingRuleRequest, RankingRuleAnswer> OwnCall => Calls.RankingRule;

    protected override RankingRuleRequest Request() => new(Selection.RegularId, Selection.SpecialId);

    protected override void Forget() => (_rankingName, _rankingExplain) = ("", "");

    protected override void Read(RankingRuleAnswer answer)
    {
        DebugLog.Info("RequestRankingRule ok");
        _rankingName = answer.Name;
        _rankingExplain = answer.Text;
    }

    protected override void FillList()
    {
        if (List is not { } list)
            return;
        var column = TextColumn.Fresh(list);
        column.Heading("parts_097_0", _rankingName + "のルール", TextSize);

        // A regular ranking that does not repeat has no period to tell; an event always has one.
        var interval = !IsSpecial && Selected is { } regular ? regular.Interval ?? 0 : -1;
        // Null and 0 both come out as 0 and leave the period out. An event, or no selection at
        // all, gives -1 and passes; without a selection the line then reads RankingDates.Unknown.
        if (interval != 0)
        {
            column.Bar("parts_097_0");
            var period = Selected is { } found ? RankingDates.Period(found.Start, found.End) : RankingDates.Unknown;
            column.Text(period, TextSize, TextAlignment.Left);
        }

        column.Bar("parts_097_3");
        column.Text(_rankingExplain, TextSize, TextAlignment.Left);
        // Must come last: it gives the list its scroll length, measured from all the pieces above.
        column.Close("parts_097_3");
    }
}
