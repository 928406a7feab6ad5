namespace Wendra.Art;

/// <summary>The full-screen pictures that the client shows while it loads.</summary>
public sealed class TransitionArchive : IDownloadable
{
    private const int Count = 4;
    private const float Density = 2;
    private const int PictureBytes = 700_000;

    /// <summary>The kind for files that belong to no item, which are unpacked into the cache itself.</summary>
    public int Kind => -1;

    public int Id => 0;
    public string Folder => "";
    public string Name => "transitions";
    public int EstimatedSize => Count * PictureBytes;

    public string Fingerprint => ArtFiles.Fingerprint("scenes/transitions.svg");

    public IReadOnlyDictionary<string, Func<byte[]>> Files { get; } = Enumerable.Range(0, Count)
        .Select(id => FormattableString.Invariant($"TRANSITION/trans_{id:d3}"))
        .ToDictionary<string, string, Func<byte[]>>(path => path + ".png", path => () => Draw(path));

    private static byte[] Draw(string path) => Png.Encode(
        ArtLibrary.Shared.FindTexture("Image/Tutorial/" + path) ?? throw new FormatException($"{path} is not drawn."),
        Density);
}
