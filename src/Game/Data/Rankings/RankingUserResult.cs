namespace Wendra.Game.Data.Rankings;

/// <summary>One player in the standings.</summary>
public sealed class RankingUserResult : RankingResultInfo
{
    public string Name = "";
    public int UserId;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Name = row.Text("name");
        UserId = row.Int("user_id", -1);
    }
}
