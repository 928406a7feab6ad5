using Wendra.Game.Data.Logs;

namespace Wendra.Game.Data;

// Parsers of the logs on the notice screen.
public sealed partial class AppGameData
{
    public void SetUserHistory(List<UserHistory> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetReceivedPresent(List<PresentInfo> target, JsonNode? rows) =>
        target.AddRows(rows, row => PresentInfo.From(row, "sender_user_id", "receive_dttm"));

    public void SetPresented(List<PresentInfo> target, JsonNode? rows) =>
        target.AddRows(rows, row => PresentInfo.From(row, "user_id", "create_dttm"));

    public void SetConsumeLog(List<ConsumeLogInfo> target, JsonNode? rows) => target.AddRecords(rows);
}
