namespace Wendra.Game.Data.Notices;

/// <summary>A picture with a link, for the banner list.</summary>
public sealed class BannerInfo : LinkedInfo, IAnswerRecord
{
    public int Id;
    public string ImagePath = "";
    public string StDttm = "";
    public string EdDttm = "";
    public string Text = "";

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        ImagePath = row.Text("image_path");
        StDttm = row.Text("st_dttm");
        EdDttm = row.Text("ed_dttm");
        Text = row.Text("text");
        ReadLink(row);
    }
}
