/*
 * Replaces a text element by a group of paths, so that the picture needs no font. Outline reads
 * the element's own attributes, has Shape lay out the glyphs from x = 0 on the baseline, and uses
 * the width that Shape measured to place the group. Pass then draws the same path data once or
 * twice.
 */
using System.Xml.Linq;
using SkiaSharp;
using Wendra.Engine.Text;
using static System.FormattableString;

namespace Wendra.Art.Svg;

/// <summary>Turns a text element into outlines in the game's typeface, with an edge in its stroke colour.</summary>
internal static class SvgLettering
{
    // Fractions of the font size.
    private const float EdgeWeight = 0.24f;
    private const float FaceWeight = 0.04f;

    public static XElement Outline(XElement element, string text)
    {
        var size = (float?)element.Attribute("font-size") ?? 16;
        var (glyphs, width) = Shape(text.Trim(), size, (float?)element.Attribute("letter-spacing") ?? 0);
        // Anything but start or end is centred, even a missing anchor, where SVG itself would
        // start at x: a width of 40 at x 100 begins at 80.
        var anchor = element.Attribute("text-anchor")?.Value switch { "start" => 0, "end" => 1, _ => 0.5f };
        var x = ((float?)element.Attribute("x") ?? 0) - width * anchor;
        var y = (float?)element.Attribute("y") ?? 0;

        var group = new XElement(SvgLinker.Svg + "g", element.Attribute("opacity"));
        group.SetAttributeValue("transform", Invariant($"{element.Attribute("transform")?.Value} translate({x} {y})"));
        // The edge comes first, so that the face covers its inner half: at size 50 it is 12 wide,
        // with 6 outside the glyph.
        if (element.Attribute("stroke")?.Value is { } edge and not "none")
            group.Add(Pass(glyphs, edge, (float?)element.Attribute("stroke-width") ?? size * EdgeWeight));
        group.Add(Pass(glyphs, element.Attribute("fill")?.Value ?? "#6b4226", size * FaceWeight));
        return group;
    }

    private static XElement Pass(string glyphs, string paint, float weight) => new(
        SvgLinker.Svg + "path",
        new XAttribute("d", glyphs),
        new XAttribute("fill", paint),
        new XAttribute("stroke", paint),
        new XAttribute("stroke-width", weight));

    private static (string PathData, float Width) Shape(string text, float size, float spacing)
    {
        var (data, x) = ("", 0f);
        foreach (var glyph in text.EnumerateRunes().Select(Typefaces.GlyphOf))
        {
            using var font = new SKFont(glyph.Typeface, size);
            using var outline = font.GetGlyphPath(glyph.Id);
            outline?.Transform(SKMatrix.CreateTranslation(x + glyph.Shift * size, 0));
            data += outline?.ToSvgPathData();
            x += glyph.Advance * size + spacing;
        }

        // The spacing after the last glyph does not count, or anchored text would sit off its
        // place.
        return (data, x - spacing);
    }
}
