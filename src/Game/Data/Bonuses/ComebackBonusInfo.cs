namespace Wendra.Game.Data.Bonuses;

/// <summary>The bonus for a player who has been away.</summary>
public sealed class ComebackBonusInfo : IAnswerRecord
{
    public int Id;
    public string Name = "";
    public int NoticeId;
    public int DistanceDate;

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        Name = row.Text("name");
        NoticeId = row.Int("notice_id");
        DistanceDate = row.Int("distance_date");
    }
}
