using SkiaSharp;

namespace Wendra.Art.Styles;

/// <summary>A way to paint a layer, with its usual colour and the looks that a row starting with it yields.</summary>
internal sealed record Style(Action<SKCanvas, Layer> Paint, string Tone, string Looks = "none")
{
    /// <summary>Whether the first bare word after the style is a drawing rather than a colour.</summary>
    public bool NamesDrawing { get; init; }

    /// <summary>Whether it takes away what was painted before it: that must be the row's own layers only.</summary>
    public bool CutsThrough { get; init; }
}

/// <summary>The styles by the words that catalogues use for them.</summary>
internal static class StyleTable
{
    private static readonly Dictionary<string, Style> Styles = new()
    {
        ["button"] = new(ButtonStyles.Pill, "orange", "button"),
        ["round"] = new(ButtonStyles.Round, "orange", "button"),
        ["square"] = new(ButtonStyles.Square, "orange", "button"),
        ["menu"] = new(ButtonStyles.Menu, "wood", "button"),
        ["tab"] = new(ButtonStyles.Tab, "orange", "tab"),
        ["plate"] = new(PlateStyles.Plate, "cream"),
        ["well"] = new(PlateStyles.Well, "white"),
        ["outline"] = new(PlateStyles.Outline, "orange"),
        ["ribbon"] = new(PlateStyles.Ribbon, "green"),
        ["gauge"] = new(PlateStyles.Gauge, "green"),
        ["badge"] = new(PlateStyles.Badge, "red"),
        ["bubble"] = new(PlateStyles.Bubble, "paper"),
        ["fill"] = new(PlateStyles.Fill, "cream"),
        ["label"] = new(Lettering.Label, "wood"),
        ["heading"] = new(Lettering.Heading, "wood"),
        ["text"] = new(Lettering.Plain, "paper"),
        ["window"] = new(WindowStyles.Window, "wood"),
        ["backdrop"] = new(WindowStyles.Backdrop, "mint"),
        ["hole"] = new(WindowStyles.Hole, "wood") { CutsThrough = true },
        ["svg"] = new(PlateStyles.Drawing, "paper") { NamesDrawing = true },
        ["empty"] = new((_, _) => { }, "paper"),
    };

    public static Style Get(string name) => Styles.GetValueOrDefault(name)
        ?? throw new FormatException($"\"{name}\" is not a style. Use {string.Join(", ", Styles.Keys)}.");

    public static string LooksOf(string? name) => Styles.GetValueOrDefault(name ?? "")?.Looks ?? "none";
}
