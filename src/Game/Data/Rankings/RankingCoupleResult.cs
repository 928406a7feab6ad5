namespace Wendra.Game.Data.Rankings;

/// <summary>One couple in the standings.</summary>
public sealed class RankingCoupleResult : RankingResultInfo
{
    public string name0 = "";
    public string name1 = "";
    public int userId0;
    public int userId1;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        name0 = row.Text("name_0");
        name1 = row.Text("name_1");
        userId0 = row.Int("user_id_0", -1);
        userId1 = row.Int("user_id_1", -1);
    }
}
