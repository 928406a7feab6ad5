/*
 * Turns the ranking parts of a server answer into objects the caller supplies. Methods that take a
 * list pass its rows to AddRecords, and those that take one record call Read on the caller's own
 * object. Nothing is returned or kept here, so results are found only in the target.
 */
using Wendra.Game.Data.Rankings;

namespace Wendra.Game.Data;

// Parsers of rankings, their standings and their prizes.
public sealed partial class AppGameData
{
    public void SetRankingRegularInfo(List<RankingRegularInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetRankingSpecialInfo(List<RankingSpecialInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetRankingRegularData(RankingRegularData target, JsonObject row) => target.Read(row);

    public void SetRankingSpecialData(RankingSpecialData target, JsonObject row) => target.Read(row);

    public void SetRankingUserResult(List<RankingUserResult> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetRankingCoupleResult(List<RankingCoupleResult> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetRankingReward(List<RankingReward> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>
    /// The record is filled in place, not replaced, so a screen that already holds this object sees
    /// the new values without being handed another.
    /// </summary>
    public void SetRankingResultInfo(RankingResultInfo target, JsonObject row) => target.Read(row);

    public void SetRankingSimpleData(RankingSimpleData target, JsonObject row) => target.Read(row);

    public void SetRankingRegularResultItemInfo(List<RankingRegularResultItemInfo> target, JsonNode? rows) =>
        target.AddRecords(rows);

    public void SetRankingSpecialResultItemInfo(List<RankingSpecialResultItemInfo> target, JsonNode? rows) =>
        target.AddRecords(rows);
}
