using Wendra.Game.Data.Logs;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Stores;

/// <summary>Readers of the logs on the notice screen.</summary>
public sealed class LogReaders
{
    public void SetConsumeLog(List<ConsumeLogInfo> target, IEnumerable<SpendingRow> rows) =>
        target.AddRange(rows.Select(ConsumeLogInfo.From));
}
