namespace Wendra.Game.App.Effects;

/// <summary>Pulses the alpha of its object.</summary>
public sealed class Blink : Component
{
    private const int FullTurn = 360;

    private int _alphaCount;
    private int _addCount;
    private bool _transAlpha;
    private float _transMagni = 1;
    private float _minAlpha;

    /// <summary>Whether it pulses; when it stops, the alpha stays where it was.</summary>
    public bool AlphaUpdate { get; set; }

    /// <summary>Sets the degrees of phase for each frame, and whether and how much the dim half hurries.</summary>
    public void Init(int count, bool trans, float magni, float minA) =>
        (_addCount, _transAlpha, _transMagni, _minAlpha) = (count, trans, magni, Math.Clamp(minA, 0, 1));

    public void ResetAlpha()
    {
        _alphaCount = 0;
        Owner.Get<Renderer>()?.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        if (!AlphaUpdate)
            return;
        var alpha = _minAlpha + (1 - _minAlpha) * (0.5f * MathF.Cos(float.DegreesToRadians(_alphaCount)) + 0.5f);
        _alphaCount += _addCount + (_transAlpha ? (int)(_addCount * (_transMagni - alpha * _transMagni)) : 0);
        if (_alphaCount > FullTurn)
            _alphaCount = 0;
        Owner.Get<Renderer>()?.Alpha = alpha;
    }
}
