namespace Wendra.Game.Farm.Menus;

/// <summary>Where the parts of a stock menu stand. Sizes are fractions of the screen, places of the frame.</summary>
public sealed record MenuLayout
{
    public float Height { get; init; } = 1;
    public Vector2 Panel { get; init; } = new(0.98891f, 0.67175f);
    public double PanelY { get; init; } = 0.4109;
    public double EndY { get; init; } = 0.9218;
    public double PageY { get; init; } = 0.955;

    /// <summary>The distance from the page text to each page button.</summary>
    public float PageButtonOffset { get; init; } = 0.07f;

    /// <summary>How far below its place the menu starts to rise; null is the panel's height.</summary>
    public float? Travel { get; init; }

    /// <summary>How far from its press a release may be and still tap an entry.</summary>
    public float TapTolerance { get; init; } = 0.2f;

    /// <summary>
    /// Whether the rows can outgrow the panel and scroll. A menu whose rows always fit says not; there a release near
    /// its press taps, however the finger moved.
    /// </summary>
    public bool Scrolls { get; init; } = true;

    /// <summary>Whether goods fill the upper row first, rather than one column of two after another.</summary>
    public bool RowByRow { get; init; }

    /// <summary>The count's place on an entry.</summary>
    public Place CountAt { get; init; } = (0.7852, 0.085);

    /// <summary>The layout of the menus of animals, pens and objects.</summary>
    public static MenuLayout Rows { get; } = new()
    {
        RowByRow = true,
        PageButtonOffset = 0.092f,
        CountAt = (0.8052, 0.09),
    };
}
