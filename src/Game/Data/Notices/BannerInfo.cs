/*
 * Builds a banner from a player protocol row: From copies id and image path, and SetLink stores a
 * numeric parameter such as "12" as 12, other text with number -1.
 */
using Wendra.Protocol.Players;

namespace Wendra.Game.Data.Notices;

/// <summary>A picture with a link, for the banner list.</summary>
public sealed class BannerInfo : LinkedInfo
{
    public int Id { get; set; }
    public string ImagePath { get; set; } = "";
    public string StartsAt { get; set; } = "";
    public string EndsAt { get; set; } = "";
    /// <summary>
    /// From leaves this and both dates empty.
    /// </summary>
    public string Text { get; set; } = "";

    public static BannerInfo From(BannerRow row)
    {
        var banner = new BannerInfo { Id = row.Id, ImagePath = row.ImagePath };
        banner.SetLink((LinkKind)row.Link, row.LinkParam);
        return banner;
    }
}
