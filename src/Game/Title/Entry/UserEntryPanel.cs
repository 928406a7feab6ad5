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
    protected const string NextLook = "button_182";
    protected const string AgreementBack = "button_339";
    protected const string NameBack = "button_338";
    protected const string SexBack = "button_162";
    protected const string BirthdayBack = "button_163";
    protected const string ManLook = "button_104";
    protected const string WomanLook = "button_105";

    private static readonly string[] Buttons =
        [NextLook, AgreementBack, NameBack, SexBack, BirthdayBack, ManLook, WomanLook];

    /// <summary>
    /// Has the window paint the panels' pictures while the title shows, for a newcomer: the buttons in their first
    /// looks.
    /// </summary>
    public static void ForeseePictures() => Pictures.Foresee(
    [
        PlainBackdrop, ChoiceBackdrop, ConfirmBackdrop, Guide, Bubble, NameBox, HeadingPlate, DatePlate,
        .. Buttons.Select(button => $"{button}_0"),
    ]);

    protected UserEntryBase ParentBase { get; } = entry;

    /// <summary>The panel that this one's next button leads to, if any.</summary>
    protected virtual UserEntryPanel? Next => null;

    protected static Gui3DTextureBase NextButton(GuiView view, string? sound, Action onTap) =>
        view.Button(NextLook, (1, 1), sound, onTap, Anchor.UpperRight);

    protected Gui3DTextureBase BackButton(GuiView view, string picture, UserEntryPanel previous) =>
        view.Button(picture, (0, 1), "back", () => MoveTo(previous), Anchor.UpperLeft);

    protected void MoveTo(UserEntryPanel next)
    {
        SetActive(false);
        next.SetActive(true);
    }

    protected override GuiView Prepare(GuiView screen)
    {
        screen.Picture(background, Place.Center);
        return screen.Nearer();
    }

    /// <summary>
    /// The next panel is painted while this one shows, as its texts would otherwise hold up the frame it opens in.
    /// </summary>
    protected override void OnOpened()
    {
        Shell.Loading.HideLoading();
        Shell.RequestUnloadUnusedAssets();
        Next?.ForeseeView();
    }
}
