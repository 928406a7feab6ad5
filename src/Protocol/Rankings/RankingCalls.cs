/*
 * Declares the ranking calls, whose type arguments fix what each wire name sends and gets back.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<RankingListRequest, RankingListAnswer> RankingList = new("ranking.list");
    public static readonly Call<StandingsRequest, StandingsAnswer> RankingStandings = new("ranking.ranking");
    public static readonly Call<RankingRuleRequest, RankingRuleAnswer> RankingRule = new("ranking.rule");
    public static readonly Call<RankingPrizesRequest, RankingPrizesAnswer> RankingPrizes = new("ranking.reward");
    /// <summary>
    /// More than a read: the first call hands the prize over with Receive 1, and a repeat answers
    /// 2.
    /// </summary>
    public static readonly Call<RankingResultRequest, RankingResultAnswer> RankingResult = new("ranking.result");
    public static readonly Call<RankingHistoryRequest, RankingHistoryAnswer> RankingResultList =
        new("ranking.result_list");
}
