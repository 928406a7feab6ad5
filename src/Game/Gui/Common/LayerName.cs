namespace Wendra.Game.Gui.Common;

/// <summary>The drawing layers, from the back to the front.</summary>
public static class LayerName
{
    public const int Default = 0;

    /// <summary>Drawn with <see cref="Default"/>, but touches pass through.</summary>
    public const int IgnoreRaycast = 2;

    public const int Gui = 10;
    public const int Popup = 12;
    public const int ShortMenu = 15;
    public const int Transition = 26;
    public const int Loading = 20;
    public const int DownloadView = 22;
    public const int Interior = 24;
    public const int Front = 29;
    public const int Margin = 19;
    public const int Aspect = 31;

    /// <summary>A page covers every screen, but not the toast and the alerts, which must stay in reach.</summary>
    public const int WebPage = 30;

    public const int Error = 28;

    /// <summary>The passes in drawing order. Only the first pans and zooms with the main camera.</summary>
    public static LayerOrder Order { get; } = new(
        [
            [Default, IgnoreRaycast], [Gui], [Popup], [ShortMenu], [Transition], [Loading], [DownloadView], [Interior],
            [Front], [Margin, Aspect], [WebPage], [Error],
        ],
        untouchable: IgnoreRaycast);
}
