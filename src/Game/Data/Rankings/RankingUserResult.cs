namespace Wendra.Game.Data.Rankings;

/// <summary>One player in the standings.</summary>
public sealed class RankingUserResult : RankingResultInfo
{
    public string name = "";
    public int userId;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        name = row.Text("name");
        userId = row.Int("user_id", -1);
    }
}
