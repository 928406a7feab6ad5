namespace Wendra.Game.Notice;

/// <summary>The help pop-up and the two windows that it opens, as the status bar and the title each keep them.</summary>
/// <param name="openSettings">Shows the host's settings, which take the help pop-up's place.</param>
public sealed class HelpWindows(SceneObject host, Action openSettings, bool overTitle)
{
    public HelpMainPopup helpMainPopup =>
        field ??= GuiScreen.Instantiate(host, new HelpMainPopup(this, openSettings, overTitle));

    public HelpDetail helpDetail => field ??= GuiScreen.Instantiate(host, new HelpDetail());

    public Agreement agreement => field ??= GuiScreen.Instantiate(host, new Agreement());
}
