namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking with its banner, as the ranking list shows it.</summary>
public abstract class RankingListEntry : RankingSimpleData
{
    public int id;
    public string imagePath = "";
    public int imageVersion;
    public bool reward;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        id = row.Int("id");
        imagePath = row.Text("image_path");
        imageVersion = row.Int("img_ver", -1);
        reward = row.Bool("reward");
    }
}
