using System.Net;

namespace Wendra.Game.App.Services;

/// <summary>Shares a post.</summary>
public static class SnsLink
{
    /// <summary>The network's own page for a new post; the text follows as one query value.</summary>
    private const string TweetPage = "https://twitter.com/intent/tweet?text=";

    /// <summary>
    /// A desktop has no Twitter application, so the post opens the network's page for a new post in the browser, its
    /// text filled in.
    /// </summary>
    public static void PostTwitter(string text) => Device.Current.OpenLink(TweetPage + WebUtility.UrlEncode(text));

    /// <summary>The desktop has no share sheet for LINE, so the post goes to the clipboard.</summary>
    public static void PostLine(string text)
    {
        Device.Current.Clipboard.Text = text;
        Shell.RiseMessagePopup("投稿する内容をコピーしました");
    }
}
