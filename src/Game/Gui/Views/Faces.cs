namespace Wendra.Game.Gui.Views;

/// <summary>The small portraits of other players.</summary>
public static class Faces
{
    /// <summary>
    /// Gives a plate the colour of a user's sex, and fetches their face onto it: that of a worn set's hash, or else
    /// the newest.
    /// </summary>
    public static void AddFace(this GuiView view, Gui3DTextureBase plate, int userId, Gender sex, string? hash = null)
    {
        // The time of the last answer keeps an older picture from being taken out of a cache.
        hash ??= DateText.Stamp(ServerClock.Now);
        view.Over(plate.Tinted(SceneObjects.GetSexBackgroundColor(sex))).Fill("null")
            .SetUserAvatarTexture(userId, hash, TextureSizeKind.S, sex);
    }
}
