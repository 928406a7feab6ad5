/*
 * Turns the words that describe a layer into a Layer record for a canvas of the given size. Read
 * takes the style from the first word and folds the others over the layer through Apply, which
 * returns a changed copy for each word. Because words are applied from left to right, a later one
 * replaces what an earlier one set for the same property. Lengths in boxes and points may be
 * percentages of the canvas.
 */
using SkiaSharp;
using Wendra.Art.Styles;
using Wendra.Art.Svg;
using Wendra.Engine.Text;

namespace Wendra.Art.Catalog;

/// <summary>Reads the words of one layer: a style, then place, colour, caption and options in any order.</summary>
internal sealed class LayerReader(Vector2 size, Look look, string folder)
{
    public Layer Read(List<string> words)
    {
        // The style also supplies the starting tone, which a bare colour word can replace. The box
        // starts as the whole canvas.
        var style = StyleTable.Get(words.FirstOrDefault() ?? "");
        var layer = new Layer(style, SKRect.Create(size.X, size.Y), Tone.Named(style.Tone), look);
        return words.Skip(1).Aggregate(layer, Apply);
    }

    /// <summary>
    /// A percentage is taken of the whole: on a canvas 200 wide and 80 high, "50%,50%" gives 100
    /// and 40, as Box alternates between width and height.
    /// </summary>
    private static float Length(string word, float whole) =>
        word is [.. var percent, '%'] ? ArtText.Number(percent) * whole / 100 : ArtText.Number(word);

    /// <summary>
    /// Strips the quotes at both ends and turns a written backslash and n into a line break.
    /// </summary>
    private static string Unquote(string word) => word.Trim('"').Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// The order of the arms matters. Quotes are tested before commas, so a caption may contain a
    /// comma without being read as a box. Where the style names a drawing, the first bare word left
    /// over becomes the icon and the next one the tone.
    /// </summary>
    private Layer Apply(Layer layer, string word) => ArtText.Option(word) switch
    {
        (null, ['"', ..]) => layer with { Text = Unquote(word) },
        (null, _) when word.Contains(',') => layer with { Box = Box(word) },
        (null, "stretch") => layer with { Stretch = true },
        (null, "flip") => layer with { Flip = true },
        (null, _) when layer is { Style.NamesDrawing: true, Icon: null } => Apply(layer, "icon=" + word),
        (null, _) => layer with { Tone = Tone.Named(word) },
        ("icon", var name) => layer with { Icon = Drawings.Get(name, folder) },
        ("swap", var pairs) => layer with { Swaps = Swaps(pairs) },
        ("says", var text) => layer with { Says = Unquote(text) },
        ("size", var number) => layer with { Size = ArtText.Number(number) },
        ("radius", var number) => layer with { Radius = ArtText.Number(number) },
        ("narrow", var number) => layer with { Narrowest = ArtText.Number(number) },
        ("border", var number) => layer with { Border = ArtText.Number(number) },
        ("alpha", var number) => layer with { Alpha = ArtText.Number(number) },
        ("turn", var number) => layer with { Turn = ArtText.Number(number) },
        ("align", var side) => layer with { Align = ArtText.Choice<TextAlignment>(side) },
        ("tail", var point) => layer with { Tail = Box(point).Location },
        ("hole", var box) => layer with { Hole = Box(box) },
        _ => throw new FormatException($"\"{word}\" is not an option."),
    };

    /// <summary>
    /// "abc:def" maps "#abc" to "#def", with or without the signs written. An entry without a colon
    /// maps to itself, and a key given twice throws.
    /// </summary>
    internal static Dictionary<string, string> Swaps(string pairs) => pairs.Split(',').Select(pair => pair.Split(':'))
        .ToDictionary(pair => "#" + pair[0].TrimStart('#'), pair => "#" + pair[^1].TrimStart('#'));

    /// <summary>A point is a box without size.</summary>
    private SKRect Box(string word) =>
        word.Split(',').Select((part, index) => Length(part, size[index % 2])).ToArray() switch
        {
            [var x, var y] => SKRect.Create(x, y, 0, 0),
            [var x, var y, var width, var height] => SKRect.Create(x, y, width, height),
            _ => throw new FormatException($"\"{word}\" is neither x,y nor x,y,width,height."),
        };
}
