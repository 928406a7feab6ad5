using System.Collections.Concurrent;
using Wendra.Art.Animations;
using Wendra.Art.Catalog;
using Wendra.Art.Sounds;
using Wendra.Art.Svg;

namespace Wendra.Art;

/// <summary>
/// Everything in art/ by resource path, ignoring case. It never changes, so all runs and threads share one. Nothing is
/// read before it is asked for, and nothing is drawn before it is shown.
/// </summary>
public sealed class ArtLibrary : IAssetSource
{
    // Resources that code composes instead of a file listing them. Each source answers null for paths that are not its
    // own.
    private static readonly Func<string, Texture?>[] TextureSources =
    [
        Items.ItemArchives.FindTexture,
        Avatars.AvatarArchive.FindTexture,
    ];

    private static readonly Func<string, AnimationClip?>[] AnimationSources =
    [
        Items.ItemArchives.FindAnimation,
        Avatars.AvatarMotion.FindAnimation,
        Avatars.AvatarArchive.FindAnimation,
    ];

    private readonly Lazy<ArtIndex<Texture>> _pictures = new(() => new(".catalog", CatalogFile.Read));
    private readonly Lazy<ArtIndex<AnimationClip>> _animations;
    private readonly Lazy<ArtIndex<SoundClip>> _sounds;
    /// <summary>
    /// The pictures drawn in code, once each. Names that are none are not kept: the picture pages answer anyone, by
    /// any name.
    /// </summary>
    private readonly ConcurrentDictionary<string, Texture> _generated = new(StringComparer.OrdinalIgnoreCase);

    private ArtLibrary()
    {
        _animations = new(() => new(".motion", ReadAnimations));
        _sounds = new(() => new(".score", file => Score.Entries(file, SoundBlocks)));
    }

    public static ArtLibrary Shared { get; } = new();

    /// <summary>
    /// Every picture that the build records: the drawings of art/ and the layers of the items' figures, which are
    /// put together in code from their files.
    /// </summary>
    public static IEnumerable<RecordedPicture> RecordedPictures =>
        RecordedDrawings.BuiltInDrawings.Concat(Items.ItemArchives.RecordedPictures);

    public ArtIndex<Texture> Pictures => _pictures.Value;
    public ArtIndex<AnimationClip> Animations => _animations.Value;
    public ArtIndex<SoundClip> Sounds => _sounds.Value;

    /// <summary>What the sounds are made in, which a read-ahead holds while it makes them one after another.</summary>
    internal LentBlocks SoundBlocks { get; } = new();

    public Texture? FindTexture(string path) =>
        Pictures.Find(path) ?? (_generated.TryGetValue(path, out var drawn) ? drawn : Generated(path));

    public AnimationClip? FindAnimation(string path) => Animations.Find(path) ?? GenerateAnimation(path);

    public SoundClip? FindSound(string path) => Sounds.Find(path);

    /// <summary>What a name in an animation stands for: a catalogue picture by its path, or else a drawing.</summary>
    public Texture AnimationPicture(string name, string folder) =>
        name.StartsWith("Image/", StringComparison.OrdinalIgnoreCase)
            ? FindTexture(name) ?? throw new FormatException($"There is no picture {name}.")
            : Drawings.Get(name, folder).Texture;

    private Texture? Generated(string path) =>
        GenerateTexture(path) is { } texture ? _generated.GetOrAdd(path, texture) : null;

    private static Texture? GenerateTexture(string path) => FirstAnswer(TextureSources, path);

    private static AnimationClip? GenerateAnimation(string path) => FirstAnswer(AnimationSources, path);

    private static T? FirstAnswer<T>(Func<string, T?>[] sources, string path)
        where T : class =>
        sources.Select(source => source(path)).FirstOrDefault(answer => answer is not null);

    private IEnumerable<ArtEntry<AnimationClip>> ReadAnimations(string file) =>
        AnimationText.Entries(file, name => AnimationPicture(name, ArtFiles.FolderOf(file)));
}
