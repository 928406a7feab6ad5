using Wendra.Engine.Animation;
using Wendra.Engine.Audio;

namespace Wendra.Engine;

/// <summary>Supplies the built-in resources by path, ignoring case. Null means that there is no such thing.</summary>
public interface IAssetSource
{
    Texture? FindTexture(string path);

    AnimationClip? FindAnimation(string path);

    SoundClip? FindSound(string path);
}

/// <summary>The run's built-in resources.</summary>
public static class Assets
{
    public static IAssetSource Source => RunScope.Get<IAssetSource>();

    /// <summary>A picture that must exist. A missing one is logged as a fault and draws as nothing.</summary>
    public static Texture Texture(string path) =>
        Required(Source.FindTexture(path), "picture", path) ?? SolidTexture.Transparent;

    /// <summary>An animation that must exist. A missing one is logged as a fault.</summary>
    public static AnimationClip? Animation(string path) => Required(Source.FindAnimation(path), "animation", path);

    /// <summary>A sound that must exist. A missing one is logged as a fault.</summary>
    public static SoundClip? Sound(string path) => Required(Source.FindSound(path), "sound", path);

    private static T? Required<T>(T? found, string kind, string path)
        where T : class
    {
        if (found is null)
            Log.Fault($"Missing {kind}: {path}");
        return found;
    }
}
