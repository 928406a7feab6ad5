/*
 * Holds one quest task as plain values copied from a server row; From carries over the kind,
 * required number, text and progress.
 */
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Quests;

/// <summary>One task of a quest.</summary>
public sealed class QuestTask
{
    public int Kind { get; set; }
    /// <summary>
    /// From does not set this, so it keeps its type's default until a caller assigns it.
    /// </summary>
    public QuestCharge Charge { get; set; }
    public int ReqNum { get; set; }
    public string Text { get; set; } = "";
    public int Progress { get; set; }

    public static QuestTask From(QuestTaskRow row) =>
        new() { Kind = row.Kind, ReqNum = row.Required, Text = row.Text, Progress = row.Progress };
}
