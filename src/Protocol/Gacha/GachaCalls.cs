/*
 * Names the gacha calls and types their requests and answers.
 */
using Wendra.Protocol.Gacha;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<PrizeListRequest, PrizeListAnswer> GachaPrizes = new("gacha.prize_list");
    /// <summary>
    /// Follows GachaDraw, whose prizes wait for it; Sell takes their Idx values.
    /// </summary>
    public static readonly Call<CommitRequest, CommitAnswer> GachaCommit = new("gacha.commit");
    public static readonly Call<GachaListRequest, GachaListAnswer> GachaList = new("gacha.get_gacha");
    public static readonly Call<DrawRequest, DrawAnswer> GachaDraw = new("gacha.exec");
}
