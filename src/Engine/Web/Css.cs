/*
 * Works out the style properties of a parsed page's elements, and reads colours and lengths out of
 * their values. The constructor does all the matching, writing into one dictionary per element,
 * where a later declaration replaces an earlier one however specific its selector. Afterwards the
 * indexer gives an element's own value in lower case, or null; nothing is handed down from a
 * parent. ColorIn and LengthIn turn such a value into a colour or a number of screen pixels, or
 * null if they find none.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using SkiaSharp;

namespace Wendra.Engine.Web;

/// <summary>The little of CSS that notices and help pages use: plain rules, colours and lengths.</summary>
internal sealed partial class Css
{
    /// <summary>Screen pixels for each CSS pixel, as on a phone held sideways.</summary>
    public const float Pixel = 1.5f;

    /// <summary>
    /// Read by the same Rule pattern as the page's own sheets. An element gathers from every rule
    /// that names it: th ends up as a bold, centred block with padding and a border.
    /// </summary>
    private const string Defaults = """
        head, script, style, template, noscript { display: none }
        body, div, p, h1, h2, h3, h4, h5, h6, ul, ol, li, dl, dt, dd, hr, table, td, th, caption, center, blockquote,
          pre, section, article, header, footer, main, nav { display: block }
        body { padding: 10px; font-size: 14px }
        p, ul, ol, dl, table, blockquote, pre, hr { margin: 6px }
        h1, h2, h3, h4, h5, h6 { margin: 8px; font-weight: bold }
        h1 { font-size: 1.6em } h2 { font-size: 1.35em } h3, big { font-size: 1.15em } small { font-size: 0.85em }
        b, strong, th, dt { font-weight: bold }
        ul, ol, dd, blockquote { padding-left: 1.6em }
        td, th { padding: 4px; border: 1px solid }
        th, caption, center { text-align: center }
        hr { border: 0.5px solid }
        """;

    private static readonly (string Attribute, string Property)[] Attributes =
    [
        ("color", "color"), ("text", "color"), ("bgcolor", "background-color"), ("align", "text-align"),
        ("width", "width"), ("height", "height"),
    ];

    private readonly Dictionary<IElement, Dictionary<string, string>> _properties = [];

    /// <summary>Applies defaults, theme, attributes, style sheets and inline styles, each over the last.</summary>
    public Css(IDocument document, string theme)
    {
        ApplyRules(document, Defaults);
        ApplyRules(document, theme);
        foreach (var element in document.All)
        {
            foreach (var (attribute, property) in Attributes)
            {
                if (element.GetAttribute(attribute) is { } value)
                    Of(element)[property] = value.ToLowerInvariant();
            }
        }

        foreach (var sheet in document.QuerySelectorAll("style"))
            ApplyRules(document, sheet.TextContent);
        foreach (var element in document.All)
            Apply(element, element.GetAttribute("style") ?? "");
    }

    public string? this[IElement element, string property] => Of(element).GetValueOrDefault(property);

    /// <summary>The first colour in a value such as "4px #ffcc99 dotted".</summary>
    public static Color? ColorIn(string? value)
    {
        if (value is null)
            return null;
        // Comes before the split into words, which would break up "rgb(255, 204, 153)". The alpha
        // of an rgba value is not read.
        if (Rgb().Match(value) is { Success: true, Groups: var rgb })
            return Color.FromBytes((int)Number(rgb[1]), (int)Number(rgb[2]), (int)Number(rgb[3]));
        foreach (var word in value.Split(' '))
        {
            // The parser also takes hex digits without the sign, so without the first test a bare
            // "100" would pass for a colour.
            if (word.StartsWith('#') && SKColor.TryParse(word, out var hex))
                return hex.ToColor();
            // FromName answers an unknown word such as "dotted" with a colour that is not a known
            // one, and the search goes on. The alpha is passed along for "transparent".
            if (System.Drawing.Color.FromName(word) is { IsKnownColor: true } named)
                return Color.FromBytes(named.R, named.G, named.B, named.A);
        }

        return null;
    }

    /// <summary>The first length in a value, in screen pixels.</summary>
    public static float? LengthIn(string? value, float glyphSize, float whole) =>
        Length().Match(value ?? "") is { Success: true, Groups: var length }
            ? Number(length[1]) * length[2].Value switch
            {
                "em" or "rem" => glyphSize,
                "%" => whole / 100,
                "pt" => Pixel * 4 / 3,
                _ => Pixel,
            }
            : null;

    /// <summary>
    /// The invariant culture keeps "1.6" from being misread where the decimal sign is a comma.
    /// </summary>
    private static float Number(Group digits) => float.Parse(digits.ValueSpan, CultureInfo.InvariantCulture);

    private static IEnumerable<IElement> Select(IDocument document, string selector)
    {
        try
        {
            return document.QuerySelectorAll(selector);
        }
        catch (DomException)
        {
            // As in a browser, a rule that is not understood is skipped.
            return [];
        }
    }

    /// <summary>
    /// Neither part may hold a brace, so of nested blocks only the innermost rule matches.
    /// </summary>
    [GeneratedRegex(@"([^{}]+)\{([^{}]*)\}")]
    private static partial Regex Rule();

    [GeneratedRegex(@"rgba?\(\s*([0-9]{1,3})[,\s]+([0-9]{1,3})[,\s]+([0-9]{1,3})")]
    private static partial Regex Rgb();

    /// <summary>
    /// Matches a whole word only, which passes over the digits in "#ffcc99" and in "-4px". LengthIn
    /// takes a number without a unit as CSS pixels: "200" gives 300, while "12pt" gives 12 * 1.5 *
    /// 4 / 3 = 24.
    /// </summary>
    [GeneratedRegex(@"(?<=^|\s)([0-9]{0,4}\.?[0-9]{1,4})(px|r?em|pt|%)?(?=$|\s)")]
    private static partial Regex Length();

    /// <summary>
    /// A first read also stores an empty dictionary for the element, so callers never meet null.
    /// </summary>
    private Dictionary<string, string> Of(IElement element) =>
        _properties.TryGetValue(element, out var known) ? known : _properties[element] = [];

    private void ApplyRules(IDocument document, string sheet)
    {
        foreach (Match rule in Rule().Matches(sheet))
        {
            foreach (var element in Select(document, rule.Groups[1].Value.Trim()))
                Apply(element, rule.Groups[2].Value);
        }
    }

    private void Apply(IElement element, string declarations)
    {
        foreach (var declaration in declarations.ToLowerInvariant().Split(';'))
        {
            // A piece without a colon, such as the blank after the last semicolon, is skipped.
            // Only the first colon splits, so a value may hold more of them. A background
            // shorthand is kept whole under background-color, and ColorIn can pick the colour out
            // of it.
            if (declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var property, var value])
                Of(element)[property == "background" ? "background-color" : property] = value;
        }
    }
}
