namespace Wendra.Game.Gui.Common;

// What the game asks of the machine itself.
public static class DeviceServices
{
    // How many characters of a copied text the toast repeats.
    private const int PortraitEchoLength = 28;
    private const int LandscapeEchoLength = GameLimits.CopyClipBoardCommentMax;

    /// <summary>Copies a text and, if asked, tells the player so.</summary>
    public static void SetClipBoard(string? clipText, bool showWindow = true)
    {
        if (clipText is null)
            return;
        Device.Current.Clipboard.Text = clipText;
        if (!showWindow)
            return;

        int limit = ScreenLayout.IsPortrait ? PortraitEchoLength : LandscapeEchoLength;
        var characters = new StringInfo(clipText);
        string echo = characters.LengthInTextElements > limit
            ? characters.SubstringByTextElements(0, limit) + "…"
            : clipText;
        Shell.RiseMessagePopup(echo + "\nをコピーしました");
    }

    /// <summary>The folder for saved photos: the user's own picture folder or, without one, the game's.</summary>
    public static string PictureFolder =>
        Device.Current.PictureFolder is { Length: > 0 } pictures ? pictures : Device.Current.DataFolder;
}
