namespace Wendra.Engine.Animation;

/// <summary>How a value travels from its key to the next one.</summary>
public enum Ease
{
    Linear,
    Hold,
    In,
    Out,
    InOut,
}

/// <summary>The value of a track at a frame.</summary>
public readonly record struct Key(int Frame, float Value, Ease Ease = Ease.Linear);

/// <summary>One value over time. Keys are in frame order; before the first and after the last it rests.</summary>
public sealed class Track
{
    public static readonly Track Zero = Constant(0);
    public static readonly Track One = Constant(1);

    // Every node asks each of its tracks at every frame, so they are read from an array.
    private readonly Key[] _keys;

    public Track(IReadOnlyList<Key> keys) =>
        this._keys = keys.Count > 0 ? [.. keys] : throw new ArgumentException("A track needs a key.", nameof(keys));

    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>Whether the track holds one value throughout.</summary>
    public bool IsConstant => _keys.Length == 1;

    public static Track Constant(float value) => new([new Key(0, value)]);

    public float At(float frame)
    {
        // Most tracks hold one value throughout.
        if (IsConstant)
            return _keys[0].Value;

        var next = 0;
        while (next < _keys.Length && _keys[next].Frame <= frame)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var t = (frame - from.Frame) / (to.Frame - from.Frame);
        return float.Lerp(from.Value, to.Value, from.Ease switch
        {
            Ease.Hold => 0,
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            _ => t,
        });
    }
}
