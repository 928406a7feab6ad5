namespace Wendra.Game.Data.Quests;

/// <summary>One task of a quest.</summary>
public sealed class QuestTask : IAnswerRecord
{
    public int kind;
    public QuestCharge charge;
    public int reqNum;
    public string text = "";
    public int progress;

    public void Read(JsonObject row)
    {
        kind = row.Int("kind");
        charge = row.Enum<QuestCharge>("charge");
        reqNum = row.Int("req_num");
        text = row.Text("text");
        progress = row.Int("progress");
    }
}
