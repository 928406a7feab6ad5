namespace Wendra.Game.Data.Shopping;

/// <summary>The daily pack that the player holds, or today's delivery.</summary>
public sealed class UserDailyPack : DailyPack
{
    /// <summary>Days delivered so far.</summary>
    public int cnt;

    public string name = "";
    public string imagePath = "";
    public int imageVersion;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        cnt = row.Int("cnt");
        name = row.Text("name");
        imagePath = row.Text("image_path");
        imageVersion = row.Int("img_ver");
    }
}
