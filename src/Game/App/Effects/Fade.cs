namespace Wendra.Game.App.Effects;

/// <summary>Fades its object in or out. The owning screen steps it.</summary>
public sealed class Fade : Component
{
    public const int DefaultFrame = 10;

    private float _addAlpha = 0.1f;

    public bool FadeInFlg { get; private set; }
    public bool FadeOutFlg { get; private set; }

    public void Init() => FadeInFlg = FadeOutFlg = false;

    /// <summary>Begins a fade of so many frames.</summary>
    public void Ready(bool fadeIn, int frame)
    {
        if (Owner.Get<Renderer>() is not { } renderer)
            return;
        _addAlpha = 1f / frame;
        (FadeInFlg, FadeOutFlg) = (fadeIn, !fadeIn);
        renderer.Alpha = fadeIn ? 0 : 1;
        if (fadeIn)
            Owner.SetActive(true);
    }

    /// <summary>Takes one step. True as a fade-out ends, which leaves the object inactive and opaque.</summary>
    public bool UpdateCore()
    {
        if (!IsFade() || Owner.Get<Renderer>() is not { } renderer)
            return false;
        renderer.Alpha += FadeInFlg ? _addAlpha : -_addAlpha;
        if (renderer.Alpha is > 0 and < 1)
            return false;

        var isGone = FadeOutFlg;
        Init();
        renderer.Alpha = 1;
        Owner.SetActive(!isGone);
        return isGone;
    }

    public float GetAlpha() => Owner.Get<Renderer>()?.Alpha ?? 0;

    public bool IsFade() => FadeInFlg || FadeOutFlg;
}
