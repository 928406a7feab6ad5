namespace Wendra.Game.Gui.Items;

/// <summary>The search of an item list by name: ひらがな finds カタカナ, and full width finds half width.</summary>
public static class ItemKeyword
{
    private const CompareOptions Loose = CompareOptions.IgnoreCase | CompareOptions.IgnoreKanaType
        | CompareOptions.IgnoreWidth;

    private static readonly CompareInfo Japanese = CultureInfo.GetCultureInfo("ja-JP").CompareInfo;

    public static bool Matches(string name, string? keyword) =>
        string.IsNullOrEmpty(keyword) || Japanese.IndexOf(name, keyword, Loose) >= 0;

    /// <summary>The keyboard's text as a keyword: one line, whatever the player typed.</summary>
    public static string FromKeyboard(string text) => text.Replace("\n", "", StringComparison.Ordinal);
}
