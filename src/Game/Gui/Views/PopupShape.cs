namespace Wendra.Game.Gui.Views;

/// <summary>What sets one pop-up apart from the others. Width and height are fractions of the screen.</summary>
/// <param name="Frame">The window's picture, or null for a pop-up that draws its own.</param>
public sealed record PopupShape(float Width, float Height, string? Frame = "window_008", int Layer = LayerName.Popup)
{
    /// <summary>The picture of a medallion on the window's top edge.</summary>
    public string? Crest { get; init; }

    public float Depth { get; init; } = -5;

    /// <summary>Where the window's centre rests on the screen.</summary>
    public Place Center { get; init; } = Place.Center;

    /// <summary>How far below its place the slide starts and ends, in screens; null is just out of sight.</summary>
    public float? Travel { get; init; }

    public PopupCurtain Curtain { get; init; } = PopupCurtain.Dark;
    public PopupSlide SlideIn { get; init; } = PopupSlide.Steady;
    public PopupSlide SlideOut { get; init; } = PopupSlide.Drop;

    /// <summary>The window grows from a fifth of its size and shrinks away in place, instead of sliding.</summary>
    public bool Zooms { get; init; }

    /// <summary>The status bar's buttons go when the pop-up opens and return when it closes.</summary>
    public bool HidesStatusButtons { get; init; }

    /// <summary>
    /// The buttons that the pop-up hides return only when they had been live as it opened: one that opens over a
    /// window that has put them away leaves them to that window.
    /// </summary>
    public bool ReturnsOnlyLiveStatusButtons { get; init; }

    /// <summary>The whole status bar goes and returns, for a window whose foot would lie under it.</summary>
    public bool HidesStatusBar { get; init; }

    /// <summary>Rising leaves the load mask alone; normally it takes the mask away.</summary>
    public bool KeepsLoadMask { get; init; }
}

/// <summary>What lies between a pop-up and the screen behind it.</summary>
public enum PopupCurtain
{
    None,
    Dark,

    /// <summary>Unseen, but it still keeps touches from what lies behind.</summary>
    Clear,
}

/// <summary>The speed of a slide, in pixels a frame.</summary>
public enum PopupSlide
{
    AtOnce = 0,
    Steady = 200,
    Drop = 2000,
}
