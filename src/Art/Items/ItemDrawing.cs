using System.Globalization;
using static System.FormattableString;
using System.Xml.Linq;
using Wendra.Art.Svg;

namespace Wendra.Art.Items;

/// <summary>The SVG file of one thing. Its looks are groups, found by id here or among the shared parts.</summary>
internal sealed class ItemDrawing(string file, ItemBoard board)
{
    private readonly Lazy<Dictionary<string, string>> _ownParts = new(() =>
        Drawings.InFile(file).Keys.ToDictionary(part => $"#{part}", part => $"{file}#{part}"));

    public const string Folder = "items";
    public const string SharedFile = Folder + "/shared.svg";

    public string File { get; } = file;

    /// <summary>The file's name without folder and extension.</summary>
    public string Title => Path.GetFileNameWithoutExtension(File);

    /// <summary>The master id with which the file's name begins, or 0.</summary>
    public int Id => IdOf(File);

    /// <summary>The master id with which a file's name begins, or 0.</summary>
    public static int IdOf(string file) =>
        int.TryParse(Path.GetFileNameWithoutExtension(file).Split('-')[0], CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    /// <summary>Whether the file draws a look of that id itself.</summary>
    public bool Draws(string id) => Drawings.InFile(File).ContainsKey(id);

    /// <summary>Each child of the group with a motion becomes a layer; so does each run of resting children.</summary>
    public ItemFigure Figure(string id) =>
        new([.. Runs(id).Select((run, index) => Layer(run.Motion, Picture(id, index, run.Shapes).Texture()))]);

    /// <summary>The pictures of a look's layers, each named by the file, the look and its place among them.</summary>
    public IEnumerable<RecordedPicture> Pictures(string id) =>
        Runs(id).Select((run, index) => Picture(id, index, run.Shapes));

    private List<(string? Motion, List<XElement> Shapes)> Runs(string id)
    {
        var group = (Drawings.InFile(File).GetValueOrDefault(id) ?? Drawings.Get(id, board.Parts)).Element;
        var runs = new List<(string? Motion, List<XElement> Shapes)>();
        foreach (var shape in group.HasElements ? group.Elements() : [group])
        {
            var motion = (string?)shape.Attribute("data-motion");
            if (motion is not null || runs is not [.., (null, _)])
                runs.Add((motion, []));
            runs[^1].Shapes.Add(shape);
        }

        return runs;
    }

    private ItemLayer Layer(string? motion, SvgTexture picture) => motion?.Split(' ') switch
    {
        null => new ItemLayer(picture, null, Vector2.Zero, board.Area),
        [var name, var x, var y] =>
            new ItemLayer(picture, name, new Vector2(ArtText.Number(x), ArtText.Number(y)), board.Area),
        _ => throw new FormatException($"{File}: a motion is a name and a pivot, not \"{motion}\"."),
    };

    /// <remarks>
    /// The build records each layer under its name, which holds whatever makes it: its file, the look and the layer;
    /// the file also tells the shelf, and with it the board, the pen and the parts. The layer's elements are written
    /// out only if it is parsed after all: doing so for a recorded one left the collector some 70 KB a layer.
    /// </remarks>
    private RecordedPicture Picture(string id, int layer, List<XElement> shapes)
    {
        var pen = Invariant($"stroke-width=\"{board.Pen}\"");
        var drawing = Drawings.Compose(
            File, board.Area, () => $"<g {pen}>{string.Concat(shapes)}</g>", board.Parts);
        // This is how a shared seed packet or basket comes to show this file's own produce.
        return new RecordedPicture(Invariant($"{File}#{id} layer {layer}"), drawing, _ownParts.Value);
    }
}
