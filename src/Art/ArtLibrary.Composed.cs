using Wendra.Art.Svg;

namespace Wendra.Art;

// Resources that code composes instead of a file listing them. Each source answers null for paths that are not its own.
public sealed partial class ArtLibrary
{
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

    /// <summary>
    /// Every picture that the build records: the drawings of art/ and the layers of the items' figures, which are
    /// put together in code from their files.
    /// </summary>
    public static IEnumerable<RecordedPicture> RecordedPictures =>
        RecordedDrawings.BuiltInDrawings.Concat(Items.ItemArchives.RecordedPictures);

    private static Texture? GenerateTexture(string path) => FirstAnswer(TextureSources, path);

    private static AnimationClip? GenerateAnimation(string path) => FirstAnswer(AnimationSources, path);

    private static T? FirstAnswer<T>(Func<string, T?>[] sources, string path)
        where T : class =>
        sources.Select(source => source(path)).FirstOrDefault(answer => answer is not null);
}
