/*
 * Carries text style, alignment and link down the element tree. The layout starts from Plain and
 * calls Inside at each element, which returns a new look and leaves the outer one as it was for
 * the siblings that follow.
 */
using AngleSharp.Dom;
using Wendra.Engine.Text;

namespace Wendra.Engine.Web;

/// <summary>What an element hands down to its content.</summary>
internal sealed record PageLook(TextStyle Text, TextAlignment Alignment, string? Link)
{
    /// <summary>
    /// The limits hold at each level, so nested sizes cannot run away: doubling from 16 pixels
    /// gives 32, then 48 instead of 64.
    /// </summary>
    private const float SmallestSize = 9 * Css.Pixel;
    private const float LargestSize = 48 * Css.Pixel;

    /// <summary>The look before the page's body, whose colour the theme sets.</summary>
    public static readonly PageLook Plain = new(
        new TextStyle(16 * Css.Pixel) { Color = Color.Black, RichText = false }, TextAlignment.Left, null);

    /// <summary>The named sizes, which the font element counts from 1.</summary>
    private static readonly (string Name, float Pixels)[] Sizes =
        [("x-small", 10), ("small", 13), ("medium", 16), ("large", 18), ("x-large", 24), ("xx-large", 32)];

    public float Size => Text.FontSize;

    /// <summary>
    /// What the styles leave unset comes from the outer look. A weight that is set but not listed
    /// turns bold off, and an a element without href ends an outer link.
    /// </summary>
    public PageLook Inside(IElement element, Css css) => new(
        Text with
        {
            FontSize = Math.Clamp(SizeOf(element, css[element, "font-size"]) ?? Size, SmallestSize, LargestSize),
            Color = Css.ColorIn(css[element, "color"]) ?? Text.Color,
            Bold = css[element, "font-weight"] is { } weight ? weight is "bold" or "700" or "900" : Text.Bold,
        },
        css[element, "text-align"] switch
        {
            "left" => TextAlignment.Left,
            "center" => TextAlignment.Center,
            "right" => TextAlignment.Right,
            _ => Alignment,
        },
        element.LocalName == "a" ? element.GetAttribute("href") : Link);

    private float? SizeOf(IElement element, string? size)
    {
        // A font element's size attribute wins over its style: "3" gives index 2, 16 pixels, and
        // "7" is held to the last entry, 32. With neither a step nor a known name the index is -1,
        // and the size is read as a length against the outer one.
        var index = element.LocalName == "font" && element.GetAttribute("size") is [>= '1' and <= '7' and var step]
            ? Math.Min(step - '1', Sizes.Length - 1)
            : Array.FindIndex(Sizes, named => named.Name == size);
        return index >= 0 ? Sizes[index].Pixels * Css.Pixel : Css.LengthIn(size, Size, Size);
    }
}
