namespace Wendra.LocalServer.Announcements;

/// <summary>A picture of the banner list. A link to a web page names a file of the Pages folder.</summary>
internal sealed record Banner(int Id, string ImagePath, int Link, string LinkParam = "")
{
    public static readonly Banner[] All = Bundled.Json<Banner[]>("Announcements/banners.json");
}
