namespace Wendra.Game.Gui.Views;

/// <summary>Makes a scroll arrow bob along its axis, once every two seconds.</summary>
public sealed class ScrollIconAnime : Component
{
    /// <summary>The table's units in the arrow's own length.</summary>
    private const float TableScale = 150;

    private static readonly int[] STable =
    [
        -32, -32, -31, -30, -29, -28, -26, -24, -22, -19, -16, -13, -10, -7, -4, 0,
        4, 7, 10, 13, 16, 19, 22, 24, 26, 28, 29, 30, 31, 32, 32,
    ];

    private Vector3 _originalV;
    private Vector3 _swing;

    /// <summary>Call it once the arrow is placed. Opposite arrows differ in the first flag.</summary>
    public void Init(bool isReverse, bool isVertical)
    {
        var axis = isVertical ? Vector2.UnitY : Vector2.UnitX;
        _swing = (axis * Owner.Scale / TableScale * (isReverse ? 1 : -1)).WithZ(0);
        _originalV = Owner.LocalPosition;
    }

    protected override void OnUpdate()
    {
        var period = (STable.Length - 1) * 2;
        var step = (int)(Stage.Frame % period);
        Owner.LocalPosition = _originalV + _swing * STable[Math.Min(step, period - step)];
    }
}
