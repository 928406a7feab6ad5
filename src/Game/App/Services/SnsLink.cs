namespace Wendra.Game.App.Services;

/// <summary>Shares a post. The desktop has no share sheet, so the post goes to the clipboard.</summary>
public static class SnsLink
{
    public static void PostTwitter(string text, string url = "", string textureUrl = "") =>
        Share(text, url, textureUrl);

    public static void PostLine(string text, string url = "", string textureUrl = "") => Share(text, url, textureUrl);

    private static void Share(params string[] lines)
    {
        Device.Current.Clipboard.Text = string.Join('\n', lines.Where(line => line != ""));
        Shell.RiseMessagePopup("投稿する内容をコピーしました");
    }
}
