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
    public static Texture Texture(string path)
    {
        if (Source.FindTexture(path) is { } texture)
            return texture;
        Log.Fault($"Missing picture: {path}");
        return SolidTexture.Transparent;
    }

    /// <summary>An animation that must exist. A missing one is logged as a fault.</summary>
    public static AnimationClip? Animation(string path)
    {
        var clip = Source.FindAnimation(path);
        if (clip is null)
            Log.Fault($"Missing animation: {path}");
        return clip;
    }

    /// <summary>A sound that must exist. A missing one is logged as a fault.</summary>
    public static SoundClip? Sound(string path)
    {
        var clip = Source.FindSound(path);
        if (clip is null)
            Log.Fault($"Missing sound: {path}");
        return clip;
    }
}
