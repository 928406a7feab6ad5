using Wendra.Art;
using Wendra.Art.Items;
using Wendra.Engine.Drawing;

namespace Wendra.LocalServer.Pages;

/// <summary>Serves the HTML files of this folder and the pictures that are fetched by address.</summary>
internal static class PageFiles
{
    private const string PictureExtension = ".png";
    private const float PictureDensity = 2;

    [Get("html/", Public = true)]
    private static Task<ServedFile?> Page(string name, Database _) => Task.FromResult<ServedFile?>(
        Bundled.Exists($"Pages/{name}") ? ServedFile.Text("text/html", Bundled.Text($"Pages/{name}")) : null);

    /// <summary>The support page, which the player's own browser opens.</summary>
    [Get("wendlek/", Public = true)]
    private static Task<ServedFile?> Support(string _, Database database) => Page("support.html", database);

    /// <summary>"image/shop/x.png" is the catalogue picture "Image/Web/shop/x".</summary>
    [Get("image/", Public = true)]
    private static Task<ServedFile?> Picture(string name, Database _) => Encode($"Image/Web/{name}");

    /// <summary>"goods/CROP/S/x.png" is that item picture, for pages that name goods.</summary>
    [Get("goods/", Public = true)]
    private static Task<ServedFile?> GoodsPicture(string name, Database _) => Encode(ItemPaths.BuiltInRoot + name);

    private static Task<ServedFile?> Encode(string path) => Task.FromResult<ServedFile?>(
        path.EndsWith(PictureExtension, StringComparison.Ordinal)
        && ArtLibrary.Shared.FindTexture(path[..^PictureExtension.Length]) is { } picture
            ? ServedFile.Png(Png.Encode(picture, PictureDensity))
            : null);
}
