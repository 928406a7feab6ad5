namespace Wendra.Game.Title.Entry;

/// <summary>A step of the registration. Each showing builds it afresh from what has been chosen so far.</summary>
public abstract class UserEntryPanel(UserEntryBase entry, string background) : GuiScreen
{
    protected const string PlainBackdrop = "window_019";
    protected const string ChoiceBackdrop = "b_window_006";
    protected const string ConfirmBackdrop = "b_window_007";
    protected const string Guide = "parts_086";
    protected const string Bubble = "parts_085";
    protected const string NameBox = "parts_024";
    protected const string HeadingPlate = "b_parts052";
    protected const string DatePlate = "parts_146";

    /// <summary>Has the window paint the panels' large pictures while the title shows, for a newcomer.</summary>
    public static void ForeseePictures() => Pictures.Foresee(
        PlainBackdrop, ChoiceBackdrop, ConfirmBackdrop, Guide, Bubble, NameBox, HeadingPlate, DatePlate);

    protected UserEntryBase parentBase { get; } = entry;

    protected static GUI3DTextureBase NextButton(GuiView view, string? sound, Action onTap) =>
        view.Button("button_182", (1, 1), sound, onTap, Anchor.UpperRight);

    protected GUI3DTextureBase BackButton(GuiView view, string picture, UserEntryPanel previous) =>
        view.Button(picture, (0, 1), "back", () => MoveTo(previous), Anchor.UpperLeft);

    protected void MoveTo(UserEntryPanel next)
    {
        setActive(false);
        next.setActive(true);
    }

    protected override GuiView Prepare(GuiView screen)
    {
        screen.Picture(background, Place.Center);
        return screen.Nearer();
    }

    protected override void OnOpened()
    {
        Shell.HideLoading();
        Shell.RequestUnloadUnusedAssets();
    }
}
