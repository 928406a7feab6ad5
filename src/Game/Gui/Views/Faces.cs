namespace Wendra.Game.Gui.Views;

/// <summary>The small portraits of other players.</summary>
public static class Faces
{
    private const string SquareRim = "face_rim_square";

    /// <summary>A rim reaches a hair past its plate, so that no edge of the plate shows beside it.</summary>
    private const float RimGrowth = 1.03f;

    /// <summary>
    /// Gives a plate the colour of a user's sex, and fetches their face onto it in a wooden rim: that of a worn set's
    /// hash, or else the newest.
    /// </summary>
    /// <param name="rim">The rim's picture, which a plate with round corners names to match them.</param>
    public static void AddFace(
        this GuiView view, Gui3DTextureBase plate, int userId, Gender sex, string? hash = null, string rim = SquareRim)
    {
        // The time of the last answer keeps an older picture from being taken out of a cache.
        hash ??= DateText.Stamp(ServerClock.AtLastAnswer);
        var face = view.Over(plate.Tinted(SceneObjects.GetSexBackgroundColor(sex)));
        face.Fill("null").SetUserAvatarTexture(userId, hash, TextureSizeKind.S, sex);
        face.AddFaceRim(rim);
    }

    /// <summary>
    /// Rims the face of a view in wood, as the farm's name plate does, a step nearer than the face. Marks made later
    /// at that depth lie over the rim.
    /// </summary>
    public static Gui3DTextureBase AddFaceRim(this GuiView face, string rim = SquareRim) =>
        face.Nearer().Fill(rim).Scaled(RimGrowth);
}
