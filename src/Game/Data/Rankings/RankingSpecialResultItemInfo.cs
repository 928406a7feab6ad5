using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A special ranking in the player's ranking history.</summary>
public sealed class RankingSpecialResultItemInfo : RankingRegularResultItemInfo
{
    public bool End { get; set; }

    public static new RankingSpecialResultItemInfo From(RankingHistoryRow row) =>
        Filled(new RankingSpecialResultItemInfo { End = row.End ?? false }, row);
}
