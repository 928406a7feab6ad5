namespace Wendra.Game.Data.Rankings;

/// <summary>A regular ranking in the player's ranking history.</summary>
public class RankingRegularResultItemInfo : RankingResultInfo
{
    public int id;
    public string name = "";
    public int status;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        id = row.Int("id");
        name = row.Text("name");
        status = row.Int("status");
    }
}
