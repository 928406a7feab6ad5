using Wendra.Protocol.Players;

namespace Wendra.Game.Data.Notices;

/// <summary>A picture with a link, for the banner list.</summary>
public sealed class BannerInfo : LinkedInfo
{
    public int Id;
    public string ImagePath = "";
    public string StDttm = "";
    public string EdDttm = "";
    public string Text = "";

    public static BannerInfo From(BannerRow row)
    {
        var banner = new BannerInfo { Id = row.Id, ImagePath = row.ImagePath };
        banner.SetLink((LinkKind)row.Link, row.LinkParam);
        return banner;
    }
}
