namespace Wendra.Game.Gui.Views;

/// <summary>The screen-high window round a scrolling list, as the settings and the help use it.</summary>
public static class ListSheet
{
    public const string Window = "window_023";

    private const float ListHeight = 0.69258f;
    private const float TitleInset = 0.08f;
    private const float CloseScale = 1.15f;
    private const string TitleBar = "parts_096_4";

    /// <summary>Builds the window with an empty list. Both widths are fractions of the screen's.</summary>
    public static ListSheetParts Build(
        GuiView screen, string title, float width, float listWidth, Action onClose)
    {
        var window = screen.Part(screen.Size * new Vector2(width, 1), Place.Center);
        var front = window.Nearer(10);
        var list = DragList.Create(Panel(window, listWidth), new DragListShape { Background = "parts_050" });

        front.Frame(Window, window.Size, Place.Center);
        AddTitle(front.Nearer(), title, size: 62);
        return new(list, front.Nearer().CloseButton((0.5, 0.14), onClose, CloseScale));
    }

    /// <summary>The ways to the own farm and to the friend list, in the upper corners.</summary>
    public static void Shortcuts(this GuiView screen)
    {
        screen.Button("button_096", (1, 1), "tap", Destinations.OwnFarm, Anchor.UpperRight);
        screen.Button("button_295", (0, 1), "tap", Destinations.Friends, Anchor.UpperLeft).LeadsTo(Openings.Friends);
    }

    /// <summary>The area under the title bar. Its width is a fraction of the screen's.</summary>
    public static GuiView Panel(GuiView window, float width) =>
        window.Part(ScreenLayout.ScreenSize * new Vector2(width, ListHeight), (0.5, 0.5468));

    /// <summary>
    /// The title bar, with an ornament at one end of the words and its mirror image at the other. The words shrink to
    /// fit, or break into lines at a share of the window when one is given.
    /// </summary>
    public static void AddTitle(GuiView window, string title, int size, string ornament = "parts_115",
        bool mirrorsLeft = false, float? wrapShare = null)
    {
        var at = Place.At(0.5, 0.9431);
        var corner = AppTextureData.BordersOf(Window).Left * ScreenLayout.GuiScale;
        var height = Pictures.Get(TitleBar).Size.Y * ScreenLayout.GuiScale;
        window.Frame(TitleBar, new Vector2(window.Width - 2 * TitleInset * corner, height), at);
        var text = window.Text(title, size, at);
        var words = window.Over(wrapShare is { } share
            ? text.Wrapped(share * window.Width)
            : text.ShrunkToFit(0.8f * window.Width));
        var titleDeco0 = words.Picture(ornament, (0, 0.5), Anchor.MiddleRight);
        var titleDeco1 = words.Picture(ornament, (1, 0.5), Anchor.MiddleLeft);
        (mirrorsLeft ? titleDeco0 : titleDeco1).Scaled(-1, 1);
    }
}

/// <summary>The list of a window built by <see cref="ListSheet.Build"/>, and its close button.</summary>
public readonly record struct ListSheetParts(DragList List, GuiElement CloseButton);
