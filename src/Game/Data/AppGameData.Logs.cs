using Wendra.Game.Data.Logs;

namespace Wendra.Game.Data;

// Parsers of the logs on the notice screen.
public sealed partial class AppGameData
{
    public void setUserHistory(List<UserHistory> target, JsonNode? rows) => target.AddRecords(rows);

    public void setReceivedPresent(List<PresentInfo> target, JsonNode? rows) =>
        target.AddRows(rows, row => PresentInfo.From(row, "sender_user_id", "receive_dttm"));

    public void setPresented(List<PresentInfo> target, JsonNode? rows) =>
        target.AddRows(rows, row => PresentInfo.From(row, "user_id", "create_dttm"));

    public void setConsumeLog(List<ConsumeLogInfo> target, JsonNode? rows) => target.AddRecords(rows);
}
