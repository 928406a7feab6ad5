using Wendra.Art;
using Wendra.Engine.Drawing;

namespace Wendra.LocalServer.Pages;

/// <summary>Serves the HTML files of this folder and the pictures that are fetched by address.</summary>
internal static class PageFiles
{
    private const string PictureExtension = ".png";
    private const float PictureDensity = 2;

    [Get("html/")]
    private static ServedFile? Page(string name, Database _) =>
        Bundled.Exists($"Pages/{name}") ? ServedFile.Text("text/html", Bundled.Text($"Pages/{name}")) : null;

    /// <summary>"image/shop/x.png" is the catalogue picture "Image/Web/shop/x".</summary>
    [Get("image/")]
    private static ServedFile? Picture(string name, Database _) =>
        name.EndsWith(PictureExtension, StringComparison.Ordinal)
        && ArtLibrary.Shared.Pictures.Find($"Image/Web/{name[..^PictureExtension.Length]}") is { } picture
            ? ServedFile.Png(Png.Encode(picture, PictureDensity))
            : null;
}
