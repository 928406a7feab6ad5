namespace Wendra.Game.Data.Rankings;

/// <summary>A regular ranking in the player's ranking history.</summary>
public class RankingRegularResultItemInfo : RankingResultInfo
{
    public int Id;
    public string Name = "";
    public int Status;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Id = row.Int("id");
        Name = row.Text("name");
        Status = row.Int("status");
    }
}
