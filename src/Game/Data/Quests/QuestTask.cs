using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Quests;

/// <summary>One task of a quest.</summary>
public sealed class QuestTask
{
    public int Kind;
    public QuestCharge Charge;
    public int ReqNum;
    public string Text = "";
    public int Progress;

    public static QuestTask From(QuestTaskRow row) =>
        new() { Kind = row.Kind, ReqNum = row.Required, Text = row.Text, Progress = row.Progress };
}
