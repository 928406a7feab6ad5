namespace Wendra.Game.App.Effects;

/// <summary>Pulses the alpha of its object.</summary>
public sealed class Blink : Component
{
    private const int FullTurn = 360;

    private int alphaCnt;
    private int addCount;
    private bool transAlpha;
    private float transMagni = 1;
    private float minAlpha;

    public bool alphaUpdate { get; set; }

    /// <summary>Sets the degrees of phase for each frame, and whether and how much the dim half hurries.</summary>
    public void init(int cnt, bool trans, float magni, float minA) =>
        (addCount, transAlpha, transMagni, minAlpha) = (cnt, trans, magni, Math.Clamp(minA, 0, 1));

    public void setAlphaUpdate(bool flag) => alphaUpdate = flag;

    public void resetAlpha()
    {
        alphaCnt = 0;
        Owner.Get<Renderer>()?.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        if (!alphaUpdate)
            return;
        var alpha = minAlpha + (1 - minAlpha) * (0.5f * MathF.Cos(float.DegreesToRadians(alphaCnt)) + 0.5f);
        alphaCnt += addCount + (transAlpha ? (int)(addCount * (transMagni - alpha * transMagni)) : 0);
        if (alphaCnt > FullTurn)
            alphaCnt = 0;
        Owner.Get<Renderer>()?.Alpha = alpha;
    }
}
