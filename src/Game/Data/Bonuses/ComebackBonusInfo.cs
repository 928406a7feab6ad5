namespace Wendra.Game.Data.Bonuses;

/// <summary>The bonus for a player who has been away.</summary>
public sealed class ComebackBonusInfo : IAnswerRecord
{
    public int id;
    public string name = "";
    public int notice_id;
    public int distance_date;

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        name = row.Text("name");
        notice_id = row.Int("notice_id");
        distance_date = row.Int("distance_date");
    }
}
