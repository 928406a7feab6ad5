namespace Wendra.Game.Data.Notices;

/// <summary>A picture with a link, for the banner list.</summary>
public sealed class BannerInfo : LinkedInfo, IAnswerRecord
{
    public int id;
    public string imagePath = "";
    public string stDttm = "";
    public string edDttm = "";
    public string text = "";

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        imagePath = row.Text("image_path");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        text = row.Text("text");
        ReadLink(row);
    }
}
