namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking's name and period.</summary>
public class RankingSimpleData : IAnswerRecord
{
    public string name = "";
    public string stDttm = "";
    public string edDttm = "";

    public virtual void Read(JsonObject row)
    {
        name = row.Text("name");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
    }
}
