namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking with its banner, as the ranking list shows it.</summary>
public abstract class RankingListEntry : RankingSimpleData
{
    public int Id;
    public string ImagePath = "";
    public int ImageVersion;
    public bool Reward;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Id = row.Int("id");
        ImagePath = row.Text("image_path");
        ImageVersion = row.Int("img_ver", -1);
        Reward = row.Bool("reward");
    }
}
