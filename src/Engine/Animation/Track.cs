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
public sealed class Track(IReadOnlyList<Key> keys)
{
    public static readonly Track Zero = Constant(0);
    public static readonly Track One = Constant(1);

    public IReadOnlyList<Key> Keys { get; } =
        keys.Count > 0 ? keys : throw new ArgumentException("A track needs a key.", nameof(keys));

    public static Track Constant(float value) => new([new Key(0, value)]);

    public float At(float frame)
    {
        var next = 0;
        while (next < Keys.Count && Keys[next].Frame <= frame)
            next++;
        if (next == 0 || next == Keys.Count)
            return Keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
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
