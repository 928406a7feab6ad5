using Wendra.Art.Animations;

namespace Wendra.Art.Items;

/// <summary>
/// The pictures and animations of a download twice over: built in, under the paths by which the client asks for them,
/// and as the files that are packed below the kind's folder. Each is drawn only when it is asked for.
/// </summary>
public abstract class PackedArchive
{
    private readonly Dictionary<string, Lazy<Texture>> _pictures = [];
    private readonly Dictionary<string, Lazy<AnimationClip>> _animations = [];
    private readonly Dictionary<string, Func<byte[]>> _files = [];

    /// <summary>The kind's cache folder, such as "CROP/".</summary>
    public abstract string Folder { get; }

    /// <summary>The content of each file by its path below <see cref="Folder"/>.</summary>
    public IReadOnlyDictionary<string, Func<byte[]>> Files => _files;

    /// <summary>The pictures by their built-in resource paths.</summary>
    public IReadOnlyDictionary<string, Lazy<Texture>> Pictures => _pictures;

    /// <summary>The animations by their built-in resource paths.</summary>
    public IReadOnlyDictionary<string, Lazy<AnimationClip>> Animations => _animations;

    /// <summary>A picture at its path below the folder, and its file as a PNG drawn at a density.</summary>
    /// <param name="packed">What the file is drawn from, which may be another drawing than the built-in one's.</param>
    protected void IncludePicture(string path, Func<Texture> builtIn, Func<Texture> packed, float density)
    {
        _pictures.Add(ItemPaths.BuiltInRoot + path, new(builtIn));
        IncludeFile(path + ItemPaths.PictureExtension, () => Png.Encode(packed(), density));
    }

    /// <summary>An animation of the kind's folder by its name, and its file drawn at a density.</summary>
    /// <param name="packed">What the file is drawn from, which may be another clip than the built-in one.</param>
    protected void IncludeAnimation(string name, Func<AnimationClip> builtIn, Func<AnimationClip> packed, float density)
    {
        _animations.Add(ItemPaths.BuiltInAnimation(Folder, name), new(builtIn));
        IncludeFile(ItemPaths.AnimationFile(Folder, name), () => AnimationBundle.Write(packed(), density));
    }

    private void IncludeFile(string path, Func<byte[]> write) => _files.Add(path[Folder.Length..], write);
}
