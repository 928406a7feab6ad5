namespace Wendra.Game.Gui.Views;

/// <summary>The buttons that end most windows.</summary>
public static class DialogButtons
{
    /// <summary>Yes at a place of the window and No at its mirror image.</summary>
    public static YesNoButtons YesNo(
        this GuiView view, Place yesAt, Action onYes, Action onNo, float scale = 1, string? yesSound = "ok",
        string? noSound = "back")
    {
        var noAt = Place.At(1 - yesAt.Fraction.X, yesAt.Fraction.Y);
        return new(view.Button("button_022", yesAt, yesSound, onYes, scale: scale),
            view.Button("button_023", noAt, noSound, onNo, scale: scale));
    }

    /// <summary>
    /// The button that serves as both OK and close. What its window gives back under it takes no taps for a moment,
    /// lest the second tap of a double tap act there; a window that its tap opens on the same layer or above takes
    /// them at once.
    /// </summary>
    public static Gui3DTextureBase CloseButton(this GuiView view, Place at, Action onClose, float scale = 1) =>
        view.Button("button_193", at, "back", view.Settling(onClose), scale: scale);

    /// <summary>A close after which the screen under the view takes no taps for a moment.</summary>
    public static Action Settling(this GuiView view, Action onClose) => () =>
    {
        SettlingSheet.OverScreen(Shell.Owner, view.Layer);
        onClose();
    };

    /// <summary>The ways to the farm and to the friends, in the upper right corner. Returns the left one.</summary>
    public static Gui3DTextureBase FarmAndFriendButtons(this GuiView screen)
    {
        var backButton = screen.Button("button_096", (1, 1), "tap", Destinations.OwnFarm, Anchor.UpperRight);
        return screen.Over(backButton).Button("button_295", (0, 1), "tap", Destinations.Friends, Anchor.UpperRight)
            .LeadsTo(Openings.Friends);
    }
}

/// <summary>The yes and no buttons of a question, as they were made.</summary>
public readonly record struct YesNoButtons(Gui3DTextureBase Yes, Gui3DTextureBase No);
