using Wendra.Art.Svg;

namespace Wendra.Art.Items;

/// <summary>All pictures and animations of one thing. Nothing is drawn until it is asked for.</summary>
public sealed class ItemArchive : PackedArchive, IDownloadable
{
    /// <summary>Raise it when the same drawings come out as other files, so that clients fetch them again.</summary>
    private const int Edition = 1;

    private const float IconDensity = 2;
    private const float FarmDensity = 1;
    private const int IconBytes = 24_000;
    private const int VariantStep = 10_000;

    private readonly ItemDrawing _drawing;
    private readonly Dictionary<string, Lazy<ItemFigure>> _figures = [];

    /// <summary>The looks that the files are drawn from, kept apart from the client's to go once packed.</summary>
    private readonly Dictionary<string, ItemFigure> _drawn = [];

    internal ItemArchive(int kind, string folder, ItemDrawing drawing, int variant)
    {
        Variant = variant;
        Kind = kind;
        Folder = folder;
        this._drawing = drawing;
    }

    public int Kind { get; }

    /// <summary>The master id; for pens the first of their thousand, and 0 for money, diamonds and tickets.</summary>
    public int Id => _drawing.Id + Variant * VariantStep;

    /// <summary>Which of the things that share a drawing this is: the size of a pen, else 0.</summary>
    internal int Variant { get; }

    public override string Folder { get; }

    public string Name => Variant == 0 ? _drawing.Title : $"{_drawing.Title}-{Variant}";

    public string Fingerprint => Edition + ArtFiles.Fingerprint(ItemDrawing.SharedFile, _drawing.File);

    public int EstimatedSize => Files.Count * IconBytes;

    public void ForgetDrawings()
    {
        lock (_drawn)
            _drawn.Clear();
    }

    /// <summary>The pictures of every look that the thing is shown in, as the build records them.</summary>
    internal IEnumerable<RecordedPicture> RecordedPictures => _figures.Keys.SelectMany(_drawing.Pictures);

    /// <summary>Whether the thing's file has a look of that name of its own.</summary>
    internal bool Draws(string look) => _drawing.Draws(look);

    internal void AddIcon(string path, string look) => AddPicture(path, look, figure => figure.Icon(path), IconDensity);

    internal void AddStill(string path, string look, float drop) =>
        AddPicture(path, look, figure => figure.Still(path, drop), FarmDensity);

    internal void AddAnimation(string name, string look)
    {
        var figure = Figure(look);
        IncludeAnimation(name, () => figure.Value.Animation(name), () => Drawn(look).Animation(name), FarmDensity);
    }

    private void AddPicture(string path, string look, Func<ItemFigure, Texture> frame, float density)
    {
        var figure = Figure(look);
        IncludePicture(path, () => frame(figure.Value), () => frame(Drawn(look)), density);
    }

    private ItemFigure Drawn(string look)
    {
        lock (_drawn)
        {
            if (!_drawn.TryGetValue(look, out var figure))
                _drawn[look] = figure = _drawing.Figure(look);
            return figure;
        }
    }

    private Lazy<ItemFigure> Figure(string look)
    {
        _figures.TryAdd(look, new Lazy<ItemFigure>(() => _drawing.Figure(look)));
        return _figures[look];
    }
}
