/*
 * Walks a parsed document once, in the constructor, and turns it into a flat list of items with
 * positions. Add sends each node to the text flow, to a picture, to a block or on to its children,
 * and blocks and table cells open a narrower flow of their own through Fill. All flows append to
 * the one Items list, whose order is the drawing order. A box's height is known only after its
 * content is laid out, so its background and border are inserted behind that content afterwards.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using Wendra.Engine.Text;

namespace Wendra.Engine.Web;

/// <summary>A document laid out at one width: blocks, lists, simple tables and flowing text.</summary>
internal sealed class PageLayout
{
    /// <summary>Deeper elements are left out, so that no page can exhaust the stack.</summary>
    private const int DeepestNesting = 100;

    private readonly Css _css;
    private readonly Func<string, Texture?> _pictureAt;
    private int _depth;

    /// <summary>The items at the back that draw the page's own box: its background and border.</summary>
    private int _pageBoxItems;

    public PageLayout(IHtmlDocument document, float width, Func<string, Texture?> pictureAt, string theme)
    {
        _css = new Css(document, theme);
        this._pictureAt = pictureAt;
        // Without a body the page keeps no items, zero heights and a white background.
        if (document.Body is not { } body)
            return;
        var flow = new TextFlow(Items, 0, width, 0, PageLook.Plain);
        Add(body, flow, PageLook.Plain);
        Height = flow.Y;
        // The body's own background and border were inserted at the very front of the list, so
        // skipping their count leaves the content. Top is an item's lower edge here, and the 0
        // stands in when nothing is left, where Max would throw.
        ContentHeight = Items.Skip(_pageBoxItems).Select(item => item.Area.Top).DefaultIfEmpty(0).Max();
        Background = Css.ColorIn(_css[body, "background-color"]) ?? Background;
    }

    /// <summary>Back to front.</summary>
    public List<PageItem> Items { get; } = [];

    public float Height { get; }

    /// <summary>
    /// Where the last thing the page shows ends, the box of the page itself aside: below it lie only the page's own
    /// padding and the margins of what it holds, which show nothing when they are scrolled out of sight.
    /// </summary>
    public float ContentHeight { get; }
    public Color Background { get; } = Color.White;

    private void Add(INode node, TextFlow flow, PageLook outer)
    {
        if (node is IText text)
            flow.Add(text.Data, outer);
        if (node is not IElement element || _css[element, "display"] == "none" || _depth >= DeepestNesting)
            return;

        // Counts the elements now open through Add, so it must be lowered again on the way out. At
        // 100 a further element is dropped with all it holds, while text directly in the last open
        // one still shows.
        _depth++;
        var look = outer.Inside(element, _css);
        if (element is IHtmlBreakRowElement)
            flow.Break(look);
        else if (element is IHtmlImageElement)
            AddPicture(element, flow, look);
        else if (_css[element, "display"] == "block")
            AddBlock(element, flow, look);
        else
            AddChildren(element, flow, look);
        _depth--;
    }

    private void AddChildren(IElement element, TextFlow flow, PageLook look)
    {
        foreach (var child in element.ChildNodes)
            Add(child, flow, look);
    }

    private void AddPicture(IElement image, TextFlow flow, PageLook look)
    {
        // No picture, whether not yet loaded or failed, means that the alternative text flows in
        // its place.
        if (_pictureAt(image.GetAttribute("src") ?? "") is not { } picture)
        {
            flow.Add(image.GetAttribute("alt") ?? "", look);
            return;
        }

        // One scale serves both directions, so the proportions hold, and width wins over height. A
        // picture 200 wide with a wanted width of 100 gets 0.5; in a flow only 60 wide the cap
        // below lowers that to 0.3.
        var scale = Css.LengthIn(_css[image, "width"], look.Size, flow.Width) / picture.Width
            ?? Css.LengthIn(_css[image, "height"], look.Size, flow.Width) / picture.Height
            ?? Css.Pixel;
        flow.Add(picture, picture.Size * Math.Min(scale, flow.Width / picture.Width), look);
    }

    private void AddBlock(IElement element, TextFlow flow, PageLook look)
    {
        var margin = Length(element, "margin", look, flow.Width);
        // Sets the text before the block in lines first, so that flow.Y is final when the marker
        // and the box read it. After a block with margin 20, a next one with margin 30 adds only
        // 10.
        flow.KeepMargin(margin);
        if (element is IHtmlListItemElement)
            AddMarker(element, flow, look);

        // Taken after the marker is added: the box's decoration goes in front of the marker but
        // behind the content.
        var behind = Items.Count;
        var box = Fill(element, new Rect(flow.Left, flow.Y, flow.Width, 0), look);
        var decoration = Decoration(element, box, look).ToList();
        Items.InsertRange(behind, decoration);
        if (element is IHtmlBodyElement)
            _pageBoxItems = decoration.Count;
        flow.Skip(box.Height);
        flow.KeepMargin(margin);
    }

    /// <summary>Lays an element's content out inside a box, and returns the box grown to hold it.</summary>
    private Rect Fill(IElement element, Rect box, PageLook look)
    {
        var inset = Length(element, "padding", look, box.Width) + Length(element, "border", look, box.Width);
        var indent = Length(element, "padding-left", look, box.Width);
        // With a box 200 wide, padding 10, border 1 and padding-left 30, the inset is 11 and the
        // content gets 200 - 22 - 30 = 148. However tight the box, one font size of width remains.
        var width = Math.Max(look.Size, box.Width - inset * 2 - indent);
        var inner = new TextFlow(Items, box.X + inset + indent, width, box.Y + inset, look);
        if (element is IHtmlTableElement table)
            AddTable(table, inner, look);
        else
            AddChildren(element, inner, look);
        // The last paragraph is still pending, and inner.Y counts it only once it is set.
        inner.EndLine();
        return box with { Height = inner.Y + inset - box.Y };
    }

    private IEnumerable<PageItem> Decoration(IElement element, Rect box, PageLook look)
    {
        var border = _css[element, "border"] ?? "";
        var width = Length(element, "border", look, box.Width);
        var sides = width > 0
            ? PageItem.Border(box, width, Css.ColorIn(border) ?? look.Text.Color, border.Contains("dotted"))
            : [];
        // The fill is put before the sides, so that the border is drawn over it.
        return Css.ColorIn(_css[element, "background-color"]) is { } fill
            ? sides.Prepend(PageItem.Fill(box, fill, Length(element, "border-radius", look, box.Width)))
            : sides;
    }

    private void AddMarker(IElement item, TextFlow flow, PageLook look)
    {
        var marker = item.ParentElement is IHtmlOrderedListElement list ? $"{list.Children.Index(item) + 1}." : "・";
        var room = look.Size * 3;
        // A flow of its own, three font sizes wide, ends at the item's left edge and sets the
        // marker against it. The item's flow does not move, so its first line starts level with
        // the marker.
        var gutter = new TextFlow(Items, flow.Left - room, room, flow.Y, look with { Alignment = TextAlignment.Right });
        gutter.Add(marker, look);
        gutter.EndLine();
    }

    /// <summary>A table takes the whole width, and shares it out by how much its columns have to say.</summary>
    private void AddTable(IHtmlTableElement table, TextFlow flow, PageLook look)
    {
        if (table.Caption is { } caption)
            Add(caption, flow, look);
        // AddRow takes the tallest of a row's cells, and Max would throw on a row without any.
        var rows = table.Rows.Where(row => row.Cells.Length > 0).ToArray();
        var wishes = rows.SelectMany(row => row.Cells.Index())
            .GroupBy(entry => entry.Index, entry => entry.Item)
            .Select(column => column.Max(cell => WishedWidth(cell, look, flow.Width)))
            .ToArray();
        // The wishes serve as proportions: 90 and 30 in a flow 240 wide become 180 and 60. They
        // shrink in the same way when they ask for more than there is.
        foreach (var row in rows)
            AddRow(row, [.. wishes.Select(wish => wish * flow.Width / wishes.Sum())], flow, look.Inside(row, _css));
    }

    private float WishedWidth(IHtmlTableCellElement cell, PageLook look, float whole)
    {
        // Text in a cell that spans columns counts as nothing, so that a long heading does not
        // widen its first column. Otherwise an advance of 10 at size 16 wishes for 12 * 16 = 192,
        // or the whole width if that is less.
        var glyphs = cell.ColumnSpan > 1 ? 0 : Typefaces.AdvanceOf(cell.TextContent.AsSpan().Trim());
        var wish = Css.LengthIn(_css[cell, "width"], look.Size, whole) ?? Math.Min((glyphs + 2) * look.Size, whole);
        return Math.Max(wish, look.Size * 3);
    }

    private void AddRow(IHtmlTableRowElement row, float[] columns, TextFlow flow, PageLook look)
    {
        var behind = Items.Count;
        var cells = new List<(IElement Cell, Rect Box)>();
        var column = 0;
        foreach (var cell in row.Cells)
        {
            var span = Math.Max(1, cell.ColumnSpan);
            var x = flow.Left + columns.Take(column).Sum();
            // With columns of 180, 60 and 60, a cell that starts at the second and spans two gets
            // x 180 and width 120. A span past the last column takes only what is left.
            var box = new Rect(x, flow.Y, columns.Skip(column).Take(span).Sum(), 0);
            cells.Add((cell, Fill(cell, box, look.Inside(cell, _css))));
            column += span;
        }

        // The cells were filled side by side from the same y. Their frames now stretch to the
        // tallest, while their content stays at the top.
        var height = cells.Max(entry => entry.Box.Height);
        var frames = cells.SelectMany(entry => Decoration(entry.Cell, entry.Box with { Height = height }, look));
        var band = Decoration(row, new Rect(flow.Left, flow.Y, flow.Width, height), look);
        // From back to front come the row's band, the cells' frames and then the content already
        // in the list.
        Items.InsertRange(behind, band.Concat(frames));
        flow.Skip(height);
    }

    private float Length(IElement element, string property, PageLook look, float whole) =>
        Css.LengthIn(_css[element, property], look.Size, whole) ?? 0;
}
