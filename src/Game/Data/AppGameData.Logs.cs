/*
 * Converts protocol rows into log records and appends them, in the order given, to the caller's
 * list; nothing is cleared, so a second read adds to the first.
 */
using Wendra.Game.Data.Logs;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Data;

// Readers of the logs on the notice screen.
public sealed partial class AppGameData
{
    public void SetUserHistory(List<UserHistory> target, IEnumerable<HistoryEntry> rows) =>
        target.AddRange(rows.Select(UserHistory.From));

    public void SetConsumeLog(List<ConsumeLogInfo> target, IEnumerable<SpendingRow> rows) =>
        target.AddRange(rows.Select(ConsumeLogInfo.From));
}
