namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking's name and period.</summary>
public class RankingSimpleData : IAnswerRecord
{
    public string Name = "";
    public string StDttm = "";
    public string EdDttm = "";

    public virtual void Read(JsonObject row)
    {
        Name = row.Text("name");
        StDttm = row.Text("st_dttm");
        EdDttm = row.Text("ed_dttm");
    }
}
