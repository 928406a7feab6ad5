namespace Wendra.Game.App.Effects;

/// <summary>Which way a fade goes, if one is under way.</summary>
public enum FadeDirection { None, In, Out }

/// <summary>Fades its object in or out. The owning screen steps it.</summary>
public sealed class Fade : Component
{
    public const int DefaultFrame = 10;

    private float _addAlpha = 0.1f;

    /// <summary>The steps left: sums of a sixtieth fall short of one, and would add a frame to a fade.</summary>
    private int _framesLeft;

    public FadeDirection Direction { get; private set; }

    public bool IsFading => Direction != FadeDirection.None;

    /// <summary>The alpha of the object's picture; 0 while it has none.</summary>
    public float Alpha => Owner.Get<Renderer>()?.Alpha ?? 0;

    /// <summary>Begins a fade of so many frames.</summary>
    public void Ready(bool fadeIn, int frame)
    {
        if (Owner.Get<Renderer>() is not { } renderer)
            return;
        _addAlpha = 1f / frame;
        _framesLeft = frame;
        Direction = fadeIn ? FadeDirection.In : FadeDirection.Out;
        renderer.Alpha = fadeIn ? 0 : 1;
        if (fadeIn)
            Owner.SetActive(true);
    }

    /// <summary>Takes one step. True as a fade-out ends, which leaves the object inactive and opaque.</summary>
    public bool UpdateCore()
    {
        if (!IsFading || Owner.Get<Renderer>() is not { } renderer)
            return false;
        renderer.Alpha += Direction == FadeDirection.In ? _addAlpha : -_addAlpha;
        if (--_framesLeft > 0 && renderer.Alpha is > 0 and < 1)
            return false;

        var isGone = Direction == FadeDirection.Out;
        Direction = FadeDirection.None;
        renderer.Alpha = 1;
        Owner.SetActive(!isGone);
        return isGone;
    }
}
