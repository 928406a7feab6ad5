namespace Wendra.Game.Data.Rankings;

/// <summary>One couple in the standings.</summary>
public sealed class RankingCoupleResult : RankingResultInfo
{
    public string Name0 = "";
    public string Name1 = "";
    public int UserId0;
    public int UserId1;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Name0 = row.Text("name_0");
        Name1 = row.Text("name_1");
        UserId0 = row.Int("user_id_0", -1);
        UserId1 = row.Int("user_id_1", -1);
    }
}
