using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Wendra.Art.Svg;

/// <summary>An element of an SVG file. One with a viewBox can become a picture; any can be used by others.</summary>
public sealed class Drawing
{
    /// <summary>The element and the file's other elements by id; none for one put together when first needed.</summary>
    private readonly XElement? _element;
    private readonly string _folder;
    private readonly IReadOnlyDictionary<string, Drawing>? _neighbours;
    private readonly Lazy<SvgTexture> _texture;
    private readonly Lazy<SKRect> _viewBox;

    /// <summary>For one put together in code when it is first needed: the drawing that it then becomes.</summary>
    private readonly Lazy<Drawing>? _composed;

    private ConcurrentDictionary<IReadOnlyDictionary<string, string>, SvgTexture>? _variants;

    internal Drawing(
        string name, XElement element, string folder, IReadOnlyDictionary<string, Drawing> neighbours, bool isComposed)
    {
        Name = name;
        IsComposed = isComposed;
        _element = element;
        this._folder = folder;
        this._neighbours = neighbours;
        _texture = new(() => new SvgTexture(this));
        _viewBox = new(ReadViewBox);
    }

    /// <summary>
    /// A drawing put together in code whose elements are not made until something reads them: one whose shapes the
    /// build has recorded never is.
    /// </summary>
    internal Drawing(string name, SKRect viewBox, Func<Drawing> compose)
    {
        Name = name;
        IsComposed = true;
        _folder = ArtFiles.CommonFolder;
        _composed = new(compose);
        _texture = new(() => new SvgTexture(this));
        _viewBox = new(viewBox);
    }

    public string Name { get; }

    /// <summary>Whether it was put together in code, rather than read from a file of art/ under its name.</summary>
    public bool IsComposed { get; }

    public bool HasViewBox => _composed is not null || Element.Attribute("viewBox") is not null;

    public SKRect ViewBox => _viewBox.Value;

    /// <summary>The drawing at the size of its viewBox.</summary>
    public SvgTexture Texture => _texture.Value;

    internal XElement Element => _composed is { } composed ? composed.Value.Element : _element!;

    /// <summary>The drawing with colours or references swapped. It is read once for each table of swaps.</summary>
    internal SvgTexture TextureWith(IReadOnlyDictionary<string, string> swaps) =>
        LazyInitializer.EnsureInitialized(ref _variants).GetOrAdd(swaps, _ => new SvgTexture(this, swaps: swaps));

    /// <summary>What a reference inside this drawing means. Its own file comes first.</summary>
    internal Drawing Resolve(string reference) =>
        _composed is not null ? _composed.Value.Resolve(reference) :
        _neighbours!.GetValueOrDefault(reference.TrimStart('#'))
        ?? Drawings.Find(reference, _folder)
        ?? throw new FormatException($"{Name} refers to \"{reference}\", which does not exist.");

    private SKRect ReadViewBox() =>
        Element.Attribute("viewBox")?.Value.Split([' ', ',']).Select(ArtText.Number).ToArray()
            is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException($"{Name} needs a viewBox.");
}
