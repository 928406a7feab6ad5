/*
 * Writes a drawing as one SVG document in which references point only inside it. Link makes a
 * linker for each document and has Copy walk the elements, swapping colours and references and
 * resolving each reference against the drawing that owns it. Include puts a referenced drawing
 * into the shared definitions once and hands out its new id, while a use inside a used drawing is
 * written out in place by Expand. Definitions fill up during the walk, so it must end before the
 * document is turned into a string.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static System.FormattableString;

namespace Wendra.Art.Svg;

/// <summary>Gathers a drawing and all that it refers to, from whichever file, into one plain SVG document.</summary>
internal sealed partial class SvgLinker(IReadOnlyDictionary<string, string> swaps)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private const int DeepestUse = 16;

    private static readonly string[] Containers = ["svg", "symbol"];
    private static readonly string[] ContainerAttributes = ["viewBox", "width", "height"];

    private readonly XElement _definitions = new(Svg + "defs");
    private readonly Dictionary<Drawing, string> _ids = [];

    public static string Link(Drawing drawing, IReadOnlyDictionary<string, string>? swaps)
    {
        var linker = new SvgLinker(swaps ?? new Dictionary<string, string>());
        var box = drawing.ViewBox;
        // Shapes with no stroke of their own inherit this pen, even through a use. The result has
        // a size but no viewBox, so the shift brings the box's corner to (0, 0): a box from (-50,
        // -80) moves by (50, 80).
        var housePen = new XElement(
            Svg + "g",
            new XAttribute("stroke", "#6b4226"),
            new XAttribute("stroke-width", 2),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            new XAttribute("transform", Invariant($"translate({-box.Left} {-box.Top})")),
            linker.Copy(drawing.Element, drawing));
        XAttribute[] size = [new("width", box.Width), new("height", box.Height)];
        return new XElement(Svg + "svg", size, linker._definitions, housePen).ToString(SaveOptions.DisableFormatting);
    }

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex UrlReference();

    /// <summary>
    /// Matches the whole word, so that a swap of "#red" leaves "#red-dark" alone.
    /// </summary>
    [GeneratedRegex(@"#[\w-]+")]
    private static partial Regex ColorOrId();

    /// <summary>A use with a width fits the drawing into that box; one without keeps the drawing's own units.</summary>
    private static void FitUse(XElement use, Drawing target)
    {
        if ((float?)use.Attribute("width") is not { } width)
            return;
        var box = target.ViewBox;
        var height = (float?)use.Attribute("height") ?? width * box.Height / box.Width;
        var x = ((float?)use.Attribute("x") ?? 0) + width / 2;
        var y = ((float?)use.Attribute("y") ?? 0) + height / 2;
        var scale = Math.Min(width / box.Width, height / box.Height);
        // Centre goes to centre, at the smaller scale. A box 0 0 100 50 used at x 10, y 20 with
        // width 40 gets height 20, scale 0.4 and centre (30, 30).
        var fit = Invariant($"translate({x} {y}) scale({scale}) translate({-box.MidX} {-box.MidY})");
        use.SetAttributeValue("transform", $"{use.Attribute("transform")?.Value} {fit}".Trim());
        use.Attributes().Where(attribute => attribute.Name.LocalName is "x" or "y" or "width" or "height").Remove();
    }

    /// <summary>The group that a use stands for, with the drawing written out in it.</summary>
    private static XElement Expand(XElement use, XElement drawing)
    {
        // After FitUse has worked a width in, x and y are gone and this shift is zero.
        var shift = Invariant($"translate({(float?)use.Attribute("x") ?? 0} {(float?)use.Attribute("y") ?? 0})");
        use.SetAttributeValue("transform", $"{use.Attribute("transform")?.Value} {shift}".Trim());
        var kept = use.Attributes().Where(attribute => attribute.Name.LocalName is not ("x" or "y" or "href"));
        return new XElement(Svg + "g", kept, drawing);
    }

    private XElement Copy(XElement source, Drawing owner, int depth = 0)
    {
        // Depth grows with each use written out, not with nested elements, so a drawing that uses
        // itself ends here instead of overflowing the stack.
        if (depth > DeepestUse)
            throw new FormatException($"{owner.Name} uses itself.");

        // The renderer takes a drawing that is used twice inside a used one for a cycle, and leaves all of it out.
        var expands = source.Name.LocalName == "use" && depth > 0;
        var isContainer = Containers.Contains(source.Name.LocalName);
        var copy = new XElement(Svg + (isContainer ? "g" : source.Name.LocalName));
        Drawing? used = null;
        foreach (var attribute in source.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName;
            if (name == "id" || (isContainer && ContainerAttributes.Contains(name)))
                continue;
            // Most values are lengths and paths, with nothing to swap or refer to: they skip the expressions.
            var value = attribute.Value;
            // Swapped before it is resolved, so a swap can also point a reference at another
            // drawing.
            if (value.Contains('#'))
                value = ColorOrId().Replace(value, word => swaps.GetValueOrDefault(word.Value, word.Value));
            if (name == "href" && expands)
                used = owner.Resolve(value);
            else if (name == "href")
                value = Include(used = owner.Resolve(value));
            else if (value.Contains("url(", StringComparison.Ordinal))
                value = UrlReference().Replace(value, url => $"url({Include(owner.Resolve(url.Groups[1].Value))})");
            copy.SetAttributeValue(name, value);
        }

        // The attributes are copied by now, so the lettering gets swapped colours; nested elements
        // count only for their text.
        if (source.Name.LocalName == "text")
            return SvgLettering.Outline(copy, source.Value);
        if (source.Name.LocalName == "use" && used is not null)
            FitUse(copy, used);
        if (expands && used is not null)
            return Expand(copy, Copy(used.Element, used, depth + 1));
        // These show nothing where they stand, and are copied only when something refers to them.
        var shown = source.Elements().Where(child => child.Name.LocalName is not ("defs" or "symbol"));
        copy.Add(shown.Select(child => Copy(child, owner, depth)));
        return copy;
    }

    private string Include(Drawing drawing)
    {
        if (!_ids.TryGetValue(drawing, out var id))
        {
            // The id is noted before the copying, so that a url reference leading back here finds
            // it instead of recursing. Depth 1 makes the uses inside be written out.
            _ids[drawing] = id = Invariant($"d{_ids.Count}");
            var copy = Copy(drawing.Element, drawing, depth: 1);
            copy.SetAttributeValue("id", id);
            _definitions.Add(copy);
        }

        return "#" + id;
    }
}
