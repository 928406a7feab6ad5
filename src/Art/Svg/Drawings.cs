using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Wendra.Art.Svg;

/// <summary>Finds the drawings in art/'s SVG files by name.</summary>
public static class Drawings
{
    private const string Extension = ".svg";

    private static readonly ILookup<string, string> FilesByFolder =
        ArtFiles.WithExtension(Extension).ToLookup(ArtFiles.FolderOf);

    private static readonly ConcurrentDictionary<string, Dictionary<string, Drawing>> Files = new();

    /// <summary>
    /// "cow" is the element with that id in the folder's files, or else in the folders above it, or else in common/.
    /// "scenery/plants.svg#oak" names the file too, and "hud/weather.svg" is a whole file.
    /// </summary>
    public static Drawing? Find(string name, string folder = ArtFiles.CommonFolder)
    {
        // Every reference between drawings comes through here, so it walks the places without building sequences.
        var hash = name.IndexOf('#');
        var (file, id) = hash >= 0 && name.IndexOf('#', hash + 1) < 0
            ? (name[..hash], name[(hash + 1)..])
            : name.EndsWith(Extension, StringComparison.Ordinal) ? (name, "") : ("", name);
        if (file != "")
        {
            return FindIn($"{folder}/{file}", id) ?? FindIn(file, id);
        }

        for (var place = folder; ; place = ArtFiles.FolderOf(place))
        {
            var isCommon = place == "";
            foreach (var candidate in FilesByFolder[isCommon ? ArtFiles.CommonFolder : place])
            {
                if (InFile(candidate).TryGetValue(id, out var drawing))
                    return drawing;
            }

            if (isCommon)
                return null;
        }
    }

    public static Drawing Get(string name, string folder = ArtFiles.CommonFolder) =>
        Find(name, folder) ?? throw new FormatException($"There is no drawing \"{name}\" for art/{folder}.");

    /// <summary>A drawing put together in code from SVG elements, which may use the folder's drawings.</summary>
    public static Drawing Compose(string name, SKRect viewBox, string elements, string folder = ArtFiles.CommonFolder)
    {
        var box = FormattableString.Invariant($"{viewBox.Left} {viewBox.Top} {viewBox.Width} {viewBox.Height}");
        return Parse(name, $"""<svg viewBox="{box}">{elements}</svg>""", folder, isComposed: true)[""];
    }

    /// <summary>
    /// A drawing put together in code, as <see cref="Compose(string, SKRect, string, string)"/> makes it, whose
    /// elements are not written out until they are first needed.
    /// </summary>
    public static Drawing Compose(string name, SKRect viewBox, Func<string> elements, string folder) =>
        new(name, viewBox, () => Compose(name, viewBox, elements(), folder));

    /// <summary>The elements of a file by id. The whole file has the empty id.</summary>
    public static IReadOnlyDictionary<string, Drawing> InFile(string file) =>
        Files.GetOrAdd(
            file, static file => Parse(file, ArtFiles.Read(file), ArtFiles.FolderOf(file), isComposed: false));

    private static Drawing? FindIn(string file, string id) =>
        ArtFiles.Exists(file) ? InFile(file).GetValueOrDefault(id) : null;

    private static Dictionary<string, Drawing> Parse(string name, string markup, string folder, bool isComposed)
    {
        try
        {
            var root = XElement.Parse(markup);
            Dictionary<string, Drawing> drawings = [];
            drawings[""] = new Drawing(name, root, folder, drawings, isComposed);
            foreach (var element in root.Descendants())
            {
                if (element.Attribute("id")?.Value is { } id)
                    drawings.TryAdd(id, new Drawing($"{name}#{id}", element, folder, drawings, isComposed));
            }

            return drawings;
        }
        catch (XmlException fault)
        {
            throw new FormatException($"{name}: {fault.Message}", fault);
        }
    }
}
