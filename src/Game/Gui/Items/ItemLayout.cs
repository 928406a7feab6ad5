namespace Wendra.Game.Gui.Items;

/// <summary>
/// Where the parts of a list of possessions stand on the screen: the strip of kinds along the top, the column of
/// sub-categories down the left, the list beside it and the frame of the page counter above it.
/// </summary>
public static class ItemLayout
{
    public const float ListRight = 0.6995f;
    public const float ListMiddle = 0.4359f;
    public const float TabColumnLeft = 0.0446f;

    public static float ScrollBackgroundHeight => 0.68425f * Screen.Y;

    /// <summary>The list's width beside the column of sub-categories.</summary>
    public static float ScrollBackgroundItemWidth => 0.52465f * Screen.X;

    /// <summary>The list's width where it takes the column's place too.</summary>
    public static float ScrollBackgroundPresentWidth => 0.65675f * Screen.X;

    public static float ScrollBackgroundTabWidth => 0.1321f * Screen.X;

    private static Vector2 Screen => ScreenLayout.ScreenSize;

    /// <summary>The frame, about the screen's centre, in which the page counter and the list's buttons stand.</summary>
    private static Vector2 Frame => new Vector2(852, 485) * ScreenLayout.GuiScale;

    /// <summary>A place in the frame of the page counter and the buttons, by fractions of it.</summary>
    public static Place InFrame(double x, double y) =>
        Place.At(0.5 + (x - 0.5) * Frame.X / Screen.X, 0.5 + (y - 0.5) * Frame.Y / Screen.Y);

    /// <summary>A possession's name atop its pop-up, no wider than the pop-up, over the plate below it.</summary>
    public static Gui3DTextBase NameHeading(GuiView view, string name, int size = 60)
    {
        var text = view.Text(name, size, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", 0.6f * Screen * new Vector2(0.55f, 0.1f), (0.5, 0.85));
        return text;
    }

    public static Vector2 TabSize(string picture) => Pictures.Get(picture + "_0").Size * ScreenLayout.GuiScale;

    /// <summary>The plate along the screen's top through whose opening the strip of kinds shows.</summary>
    public const string TabPlate = "b_window_002";

    /// <summary>
    /// The strip of kinds, so wide, from the upper left of the list's frame. Its arrows stand on the plate, centred on
    /// the ends of the opening, so that only their inner halves lie over the tabs at the ends.
    /// </summary>
    public static DragList Strip(GuiView view, string firstTab, float width)
    {
        var strip = view.Part(new(width, TabSize(firstTab).Y), (0.014, 0.8644), Anchor.LowerLeft);
        var plate = Pictures.Get(TabPlate).Size * ScreenLayout.GuiScale;
        var middle = view.Point(Place.At(0.5, 1)) - new Vector2(0, plate.Y / 2);
        var arrows = new ArrowCentres(
            middle - new Vector2(0.48f * plate.X, 0), middle + new Vector2(0.175f * plate.X, 0));
        return DragList.Create(strip, new DragListShape(ListStart.Left) { BarScale = 0, ArrowsAt = arrows });
    }

    /// <summary>The column of sub-categories.</summary>
    public static DragList Column(GuiView view) => DragList.Create(
        view.Part(new(ScrollBackgroundTabWidth, ScrollBackgroundHeight), (TabColumnLeft, ListMiddle),
            Anchor.MiddleLeft),
        new() { Background = "parts_047" });

    /// <summary>The list, so wide, with its right edge where every list of possessions has it.</summary>
    public static ItemListArea List(GuiView group, float width)
    {
        var area = group.Part(new(width, ScrollBackgroundHeight), (ListRight, ListMiddle), Anchor.MiddleRight);
        return new(area, DragList.Create(area, new() { Background = "parts_043" }));
    }
}

/// <summary>A list of possessions, and the area that it scrolls in, where the words of an empty list stand.</summary>
public readonly record struct ItemListArea(GuiView Area, DragList List);
