using System.Text;

namespace Wendra.Game.Gui.Views;

/// <summary>Opens the support site in the browser, and tells it who is asking.</summary>
public static class SupportLink
{
    private const string UnescapedMarks = "()*-._~";

    /// <summary>The way to the support page and, above it, to the terms.</summary>
    public static void SupportButtons(this GuiView screen, Action onAgreement)
    {
        var supportButton = screen.Button("button_188", (0, 0.2), null, OnSupport, Anchor.MiddleLeft);
        screen.Over(supportButton).Button("btn_menu_011", (0, 1), "tap", onAgreement, Anchor.LowerLeft);
    }

    private static void OnSupport()
    {
        var query = $"pid={Player.Code}&pname={Player.Name}&gamever={AppInfo.Version}";
        Device.Current.OpenLink(Address(ServerEnvironment.SupportUrl, query));
    }

    /// <summary>The site's address, written with or without its "?", then the escaped query.</summary>
    public static string Address(string site, string query)
    {
        var encoded = string.Concat(Encoding.UTF8.GetBytes(query).Select(Escape));
        return $"{site.TrimEnd('?')}?{encoded}";
    }

    /// <summary>The support site's own form of escaping, which takes the whole query as one piece.</summary>
    private static string Escape(byte value) => (char)value switch
    {
        ' ' => "+",
        var plain when char.IsAsciiLetterOrDigit(plain) || UnescapedMarks.Contains(plain) => $"{plain}",
        _ => $"%{value:x2}",
    };
}
