/*
 * Turns each row of the part list into an archive of sheets or one animation, plus an icon,
 * composed from the drawings of the same folder. The constructor hands paths and factories to the
 * base class. All reads the list once, and the two tables built from it let FindTexture and
 * FindAnimation answer by path, ignoring case. Static members are set in the order they are
 * written, so All has to stay above both tables.
 */
using SkiaSharp;
using Wendra.Art.Catalog;
using Wendra.Art.Items;
using Wendra.Art.Svg;

namespace Wendra.Art.Avatars;

/// <summary>
/// The pictures of one avatar part: a sheet for each of its slots, and an icon. A part that stands before or behind
/// the figure (a heading of <c>kind=beside</c>) is an animation of its own instead of sheets.
/// </summary>
public sealed class AvatarArchive : PackedArchive, IDownloadable
{
    private const string ArtFolder = "avatar";
    private const string PartList = ArtFolder + "/parts.txt";
    private const string SecondSheet = "-2";

    private const float IconSide = 128;
    private const float Density = 1.5f;
    private const int PictureBytes = 20_000;

    /// <summary>
    /// Taken over the folder's drawings and the part list together, so all parts share one value.
    /// </summary>
    private static readonly Lazy<string> ArtFingerprint = new(() => ArtFiles.Fingerprint(
        ArtFiles.WithExtension(".svg").Where(file => ArtFiles.FolderOf(file) == ArtFolder).Append(PartList)));

    private readonly Dictionary<string, string>? _swaps;

    private AvatarArchive(ArtLine heading, ArtLine row)
    {
        Id = (int)ArtText.Number(row.Words[0]);
        var options = ArtText.Options(row.Words[2..], "swap");
        _swaps = options.TryGetValue("swap", out var pairs) ? LayerReader.Swaps(pairs) : null;
        var drawing = row.Words[1];
        // A second sheet is optional: for a drawing "cap", it exists only if the folder also has
        // "cap-2".
        var second = Drawings.Find(drawing + SecondSheet, ArtFolder) is null ? null : drawing + SecondSheet;

        var icon = ArtText.Options(heading.Words[1..], "icon", "on", "kind");
        if (icon.GetValueOrDefault("kind") == "beside")
        {
            AddAnimation(drawing);
        }
        else
        {
            // The sub ids 0 and 1 are those of AvatarSlot, by which an outfit names the picture
            // for a slot.
            AddPicture(ItemPaths.Middle, 0, AvatarCanvas.Board, AvatarCanvas.Size, drawing);
            if (second is not null)
                AddPicture(ItemPaths.Middle, 1, AvatarCanvas.Board, AvatarCanvas.Size, second);
        }

        // The frame is a square in the units of the drawings: icon=-40,-300,80 spans x from -40 to
        // 40 and y from -300 to -220. A heading without the icon key fails on the lookup, before
        // the message below.
        var frame = icon["icon"].Split(',').Select(ArtText.Number).ToArray() is [var x, var y, var side]
            ? SKRect.Create(x, y, side, side)
            : throw new FormatException($"art/{PartList}:{heading.Number}: an icon is framed by x,y,side.");
        // Later drawings cover earlier ones, so the second sheet lies at the back, the heading's
        // "on" drawing over it and the part itself in front.
        AddPicture(ItemPaths.Small, 0, frame, new Vector2(IconSide), second, icon.GetValueOrDefault("on"), drawing);
    }

    /// <summary>
    /// The first line of a block serves as the heading of its other rows, so the list has to open
    /// with a heading.
    /// </summary>
    public static IReadOnlyList<AvatarArchive> All { get; } =
    [
        .. ArtText.Blocks(ArtText.Lines(ArtFiles.Read(PartList)), line => line.Heading is not null)
            .SelectMany(block => block.Skip(1).Select(row => new AvatarArchive(block[0], row))),
    ];

    /// <summary>
    /// A path that occurs twice, even in different case, throws here and keeps the whole type from
    /// loading, so ids must be unique.
    /// </summary>
    private static Dictionary<string, Lazy<Texture>> BuiltIn { get; } =
        new(All.SelectMany(archive => archive.Pictures), StringComparer.OrdinalIgnoreCase);

    private static Dictionary<string, Lazy<AnimationClip>> BuiltInAnimations { get; } =
        new(All.SelectMany(archive => archive.Animations), StringComparer.OrdinalIgnoreCase);

    public int Kind => 2;
    public int Id { get; }
    public override string Folder => ItemPaths.AvatarFolder;
    public string Name => ItemPaths.AvatarName(Id, 0);
    public string Fingerprint => ArtFingerprint.Value;
    public int EstimatedSize => Files.Count * PictureBytes;

    internal static Texture? FindTexture(string path) => BuiltIn.GetValueOrDefault(path)?.Value;

    internal static AnimationClip? FindAnimation(string path) => BuiltInAnimations.GetValueOrDefault(path)?.Value;

    /// <summary>One still sheet, drawn on the figure's board, whose middle stands on the holder.</summary>
    private void AddAnimation(string drawing)
    {
        var name = ItemPaths.AvatarName(Id, 0);
        var uses = $"""<use href="#{drawing}"/>""";
        // The file is drawn from a clip of its own, which goes once it is written.
        IncludeAnimation(name, Clip, Clip, Density);

        AnimationClip Clip() => new(name, 1,
        [
            new AnimationNode(name)
            {
                Pictures = [new SvgTexture(Drawings.Compose(name, AvatarCanvas.Board, uses, ArtFolder),
                    AvatarCanvas.Size, _swaps)],
            },
        ]);
    }

    private void AddPicture(int size, int subId, SKRect frame, Vector2 layout, params string?[] drawings)
    {
        var path = ItemPaths.Avatar(Id, size, subId);
        // Missing drawings arrive as null and are dropped here, so callers can pass optional ones
        // without a check.
        var uses = string.Concat(drawings.OfType<string>().Select(name => $"""<use href="#{name}"/>"""));
        IncludePicture(path, Picture, Picture, Density);

        Texture Picture() => new SvgTexture(Drawings.Compose(path, frame, uses, ArtFolder), layout, _swaps);
    }
}
