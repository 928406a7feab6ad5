using Wendra.Art.Animations;

namespace Wendra.Art.Items;

/// <summary>All pictures and animations of one thing. Nothing is drawn until it is asked for.</summary>
public sealed class ItemArchive : IDownloadable
{
    /// <summary>Raise it when the same drawings come out as other files, so that clients fetch them again.</summary>
    private const int Edition = 1;

    private const float IconDensity = 2;
    private const float FarmDensity = 1;
    private const int IconBytes = 24_000;
    private const int VariantStep = 10_000;

    private readonly ItemDrawing drawing;
    private readonly Dictionary<string, Lazy<ItemFigure>> figures = [];
    private readonly Dictionary<string, Lazy<Texture>> pictures = [];
    private readonly Dictionary<string, Lazy<AnimationClip>> animations = [];
    private readonly Dictionary<string, Func<byte[]>> files = [];

    /// <summary>The looks that the files are drawn from, kept apart from the client's to go once packed.</summary>
    private readonly Dictionary<string, ItemFigure> drawn = [];

    internal ItemArchive(int kind, string folder, ItemDrawing drawing, int variant)
    {
        Variant = variant;
        Kind = kind;
        Folder = folder;
        this.drawing = drawing;
    }

    public int Kind { get; }

    /// <summary>The master id; for pens the first of their thousand, and 0 for money, diamonds and tickets.</summary>
    public int Id => drawing.Id + Variant * VariantStep;

    /// <summary>Which of the things that share a drawing this is: the size of a pen, else 0.</summary>
    internal int Variant { get; }

    public string Folder { get; }

    public string Name => Variant == 0 ? drawing.Title : $"{drawing.Title}-{Variant}";

    public string Fingerprint => Edition + ArtFiles.Fingerprint(ItemDrawing.SharedFile, drawing.File);

    public int EstimatedSize => files.Count * IconBytes;

    public IReadOnlyDictionary<string, Func<byte[]>> Files => files;

    public void ForgetDrawings()
    {
        lock (drawn)
            drawn.Clear();
    }

    /// <summary>The pictures by their built-in resource paths.</summary>
    public IReadOnlyDictionary<string, Lazy<Texture>> Pictures => pictures;

    /// <summary>The animations by their built-in resource paths.</summary>
    public IReadOnlyDictionary<string, Lazy<AnimationClip>> Animations => animations;

    /// <summary>Whether the thing's file has a look of that name of its own.</summary>
    internal bool Draws(string look) => drawing.Draws(look);

    internal void AddIcon(string path, string look) => AddPicture(path, look, figure => figure.Icon(path), IconDensity);

    internal void AddStill(string path, string look, float drop) =>
        AddPicture(path, look, figure => figure.Still(path, drop), FarmDensity);

    internal void AddAnimation(string name, string look)
    {
        var figure = Figure(look);
        animations.Add(ItemPaths.BuiltInAnimation(Folder, name), new(() => figure.Value.Animation(name)));
        AddFile(
            ItemPaths.AnimationFile(Folder, name),
            () => AnimationBundle.Write(Drawn(look).Animation(name), FarmDensity));
    }

    private void AddPicture(string path, string look, Func<ItemFigure, Texture> frame, float density)
    {
        var figure = Figure(look);
        pictures.Add(ItemPaths.BuiltInRoot + path, new(() => frame(figure.Value)));
        AddFile(path + ItemPaths.PictureExtension, () => Png.Encode(frame(Drawn(look)), density));
    }

    private void AddFile(string path, Func<byte[]> write) => files.Add(path[Folder.Length..], write);

    private ItemFigure Drawn(string look)
    {
        lock (drawn)
        {
            if (!drawn.TryGetValue(look, out var figure))
                drawn[look] = figure = drawing.Figure(look);
            return figure;
        }
    }

    private Lazy<ItemFigure> Figure(string look)
    {
        figures.TryAdd(look, new Lazy<ItemFigure>(() => drawing.Figure(look)));
        return figures[look];
    }
}
