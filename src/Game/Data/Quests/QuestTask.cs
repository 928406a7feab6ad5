namespace Wendra.Game.Data.Quests;

/// <summary>One task of a quest.</summary>
public sealed class QuestTask : IAnswerRecord
{
    public int Kind;
    public QuestCharge Charge;
    public int ReqNum;
    public string Text = "";
    public int Progress;

    public void Read(JsonObject row)
    {
        Kind = row.Int("kind");
        Charge = row.Enum<QuestCharge>("charge");
        ReqNum = row.Int("req_num");
        Text = row.Text("text");
        Progress = row.Int("progress");
    }
}
