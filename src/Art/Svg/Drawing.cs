using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Wendra.Art.Svg;

/// <summary>An element of an SVG file. One with a viewBox can become a picture; any can be used by others.</summary>
public sealed class Drawing
{
    private readonly string folder;
    private readonly IReadOnlyDictionary<string, Drawing> neighbours;
    private readonly Lazy<SvgTexture> texture;
    private readonly Lazy<SKRect> viewBox;
    private ConcurrentDictionary<IReadOnlyDictionary<string, string>, SvgTexture>? variants;

    internal Drawing(string name, XElement element, string folder, IReadOnlyDictionary<string, Drawing> neighbours)
    {
        Name = name;
        Element = element;
        this.folder = folder;
        this.neighbours = neighbours;
        texture = new(() => new SvgTexture(this));
        viewBox = new(ReadViewBox);
    }

    public string Name { get; }

    public bool HasViewBox => Element.Attribute("viewBox") is not null;

    public SKRect ViewBox => viewBox.Value;

    /// <summary>The drawing at the size of its viewBox.</summary>
    public SvgTexture Texture => texture.Value;

    internal XElement Element { get; }

    /// <summary>The drawing with colours or references swapped. It is read once for each table of swaps.</summary>
    internal SvgTexture TextureWith(IReadOnlyDictionary<string, string> swaps) =>
        LazyInitializer.EnsureInitialized(ref variants).GetOrAdd(swaps, _ => new SvgTexture(this, swaps: swaps));

    /// <summary>What a reference inside this drawing means. Its own file comes first.</summary>
    internal Drawing Resolve(string reference) =>
        neighbours.GetValueOrDefault(reference.TrimStart('#'))
        ?? Drawings.Find(reference, folder)
        ?? throw new FormatException($"{Name} refers to \"{reference}\", which does not exist.");

    private SKRect ReadViewBox() =>
        Element.Attribute("viewBox")?.Value.Split([' ', ',']).Select(ArtText.Number).ToArray()
            is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException($"{Name} needs a viewBox.");
}
