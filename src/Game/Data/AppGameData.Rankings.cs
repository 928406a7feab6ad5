using Wendra.Game.Data.Rankings;

namespace Wendra.Game.Data;

// Parsers of rankings, their standings and their prizes.
public sealed partial class AppGameData
{
    public void setRankingRegularInfo(List<RankingRegularInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setRankingSpecialInfo(List<RankingSpecialInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setRankingRegularData(RankingRegularData target, JsonObject row) => target.Read(row);

    public void setRankingSpecialData(RankingSpecialData target, JsonObject row) => target.Read(row);

    public void setRankingUserResult(List<RankingUserResult> target, JsonNode? rows) => target.AddRecords(rows);

    public void setRankingCoupleResult(List<RankingCoupleResult> target, JsonNode? rows) => target.AddRecords(rows);

    public void setRankingReward(List<RankingReward> target, JsonNode? rows) => target.AddRecords(rows);

    public void setRankingResultInfo(RankingResultInfo target, JsonObject row) => target.Read(row);

    public void setRankingSimpleData(RankingSimpleData target, JsonObject row) => target.Read(row);

    public void setRankingRegularResultItemInfo(List<RankingRegularResultItemInfo> target, JsonNode? rows) =>
        target.AddRecords(rows);

    public void setRankingSpecialResultItemInfo(List<RankingSpecialResultItemInfo> target, JsonNode? rows) =>
        target.AddRecords(rows);
}
