namespace Wendra.Game.App.Effects;

/// <summary>Fades its object in or out. The owning screen steps it.</summary>
public sealed class Fade : Component
{
    public const int DEFAULT_FRAME = 10;

    private float addAlpha = 0.1f;

    public bool fadeInFlg { get; private set; }
    public bool fadeOutFlg { get; private set; }

    public void init() => fadeInFlg = fadeOutFlg = false;

    /// <summary>Begins a fade of so many frames.</summary>
    public void ready(bool fadeIn, int frame)
    {
        if (Owner.Get<Renderer>() is not { } renderer)
            return;
        addAlpha = 1f / frame;
        (fadeInFlg, fadeOutFlg) = (fadeIn, !fadeIn);
        renderer.Alpha = fadeIn ? 0 : 1;
        if (fadeIn)
            Owner.SetActive(true);
    }

    /// <summary>Takes one step. True as a fade-out ends, which leaves the object inactive and opaque.</summary>
    public bool update()
    {
        if (!isFade() || Owner.Get<Renderer>() is not { } renderer)
            return false;
        renderer.Alpha += fadeInFlg ? addAlpha : -addAlpha;
        if (renderer.Alpha is > 0 and < 1)
            return false;

        var isGone = fadeOutFlg;
        init();
        renderer.Alpha = 1;
        Owner.SetActive(!isGone);
        return isGone;
    }

    public float getAlpha() => Owner.Get<Renderer>()?.Alpha ?? 0;

    public bool isFade() => fadeInFlg || fadeOutFlg;
}
