namespace Wendra.LocalServer.Pages;

/// <summary>Serves the HTML files of this folder.</summary>
internal static class PageFiles
{
    [Get("html/")]
    private static ServedFile? Page(string name, Database _) =>
        Bundled.Exists($"Pages/{name}") ? ServedFile.Text("text/html", Bundled.Text($"Pages/{name}")) : null;
}
