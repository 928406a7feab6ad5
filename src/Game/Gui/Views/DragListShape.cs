namespace Wendra.Game.Gui.Views;

/// <summary>The edge of a list's window at which its first row stands.</summary>
public enum ListStart
{
    Top,
    Bottom,
    Left,
}

/// <summary>What sets one scrolling list apart from the others.</summary>
public sealed record DragListShape(ListStart Start = ListStart.Top)
{
    /// <summary>The picture behind the rows, if any.</summary>
    public string? Background { get; init; }

    /// <summary>How far along the list a release may be from its press and still tap, in screens.</summary>
    public float TapTolerance { get; init; } = Start == ListStart.Left ? 0.2f : 0.1f;

    public bool HasArrows { get; init; } = true;

    /// <summary>Whether a release still taps after the finger moved, for a list too short ever to scroll.</summary>
    public bool TapsAfterDrag { get; init; }

    /// <summary>Whether rows outside the window are cut off; a list between curtains shows its neighbours.</summary>
    public bool Clipped { get; init; } = true;

    /// <summary>The updates of a long press, whether the finger moves or not: 0.7 seconds unless a list says.</summary>
    public int HoldUpdates { get; init; } = 21;

    /// <summary>How long a finger rests on a post or a message before its words are copied.</summary>
    public const int CopyHoldUpdates = 15;

    /// <summary>
    /// Whether a long press counts only the updates in which the finger rests, so that a drag which stops is no press.
    /// </summary>
    public bool HoldsStill { get; init; }

    /// <summary>The size of the scroll bar's mark; 0 for none.</summary>
    public float BarScale { get; init; } = 1;

    /// <summary>Where arrows and bar go when a frame lies between them and the rows; else just above those.</summary>
    public GuiView? MarksOn { get; init; }

    /// <summary>Room after the last row, in pixels, to scroll it clear of what covers the list's end.</summary>
    public float Foot { get; init; }

    /// <summary>How far inside the list's edges the arrows stand, in pixels.</summary>
    public float ArrowMargin { get; init; }

    /// <summary>
    /// The world points on which a sideways list's arrows stand centred, as where a frame around the list has room
    /// for them; without them the arrows stand just inside the list's ends.
    /// </summary>
    public ArrowCentres? ArrowsAt { get; init; }

    /// <summary>How much of the list's top edge lies under what is nearer, in pixels: its arrow stands below.</summary>
    public float TopCover { get; init; }

    /// <summary>How much of the last row must be out of sight for the end arrow of a list just filled.</summary>
    public float EndArrowOnFill { get; init; } = 0.3f;
}

/// <summary>The world points of the centres of a list's two arrows, the start's and the end's.</summary>
public sealed record ArrowCentres(Vector2 Start, Vector2 End);
