namespace Wendra.Game.Ranking;

/// <summary>
/// The column of the rules and the result: a bar above each text, from the top of the list frame down, each text
/// wrapped to the frame's width. The list scrolls over the column's whole height.
/// </summary>
public sealed class TextColumn(DragList list)
{
    private const float TextShare = 0.924f;

    /// <summary>The arrows show while a tenth of the frame is still out of sight.</summary>
    private const float ArrowShare = 0.1f / 0.3f;

    /// <summary>How far below the column's top the next piece goes, in pixels.</summary>
    public float Bottom { get; private set; }

    private GuiView Rows => list.Rows;

    public float TextWidth => (int)(Rows.Width * TextShare);

    /// <summary>A column from the top of a list, whose old rows go and which scrolls back to its start.</summary>
    public static TextColumn Fresh(DragList list)
    {
        list.Rows.Clear();
        list.ScrollTo(0);
        return new TextColumn(list);
    }

    /// <summary>The title at the top, read as plain text, in the room of a hidden bar, a blank line under it.</summary>
    public void Heading(string roomOf, string title, int size)
    {
        Bar(roomOf, shown: false);
        Text(title + "\n", size).Plain();
    }

    /// <summary>A bar under what came before; a hidden one only keeps its room.</summary>
    public Gui3DTextureBase Bar(string picture, bool shown = true)
    {
        var height = Pictures.Get(picture).Size.Y * ScreenLayout.GuiScale;
        if (Bottom > 0)
            Bottom += height / 2;
        var bar = Rows.Picture(picture, Place.At(0.5, 1).Plus(0, -Bottom), Anchor.UpperCenter).ShownIf(shown);
        Bottom += height * 1.5f;
        return bar;
    }

    /// <summary>A text under the last bar, as wide as the column allows.</summary>
    public Gui3DTextBase Text(string text, int size, TextAlignment align = TextAlignment.Center, Color? color = null)
    {
        var element = Rows.Nearer()
            .Text(text, size, Place.At(0.5, 1).Plus(0, -Bottom), Anchor.UpperCenter, align, color).Wrapped(TextWidth);
        Bottom += element.Height;
        return element;
    }

    /// <summary>The middle of the next stretch of so many pixels, which the caller fills.</summary>
    public Place Slot(float height)
    {
        var middle = Place.At(0.5, 1).Plus(0, -Bottom - height / 2);
        Bottom += height;
        return middle;
    }

    /// <summary>Room between pieces, in pixels; less than none draws the next piece nearer.</summary>
    public void Gap(float pixels) => Bottom += pixels;

    /// <summary>
    /// Ends the column with an unseen marker placed as a bar would be, whose lower edge is the column's end, and tells
    /// the list how long the column is.
    /// </summary>
    public void Close(string endMarker)
    {
        Bottom += Pictures.Get(endMarker).Size.Y * ScreenLayout.GuiScale * 1.5f;
        list.SetLength(Bottom, Rows.Height * ArrowShare);
    }
}
