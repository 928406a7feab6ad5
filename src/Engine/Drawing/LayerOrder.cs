namespace Wendra.Engine.Drawing;

/// <summary>Groups layers into passes, drawn in order. Only the first pass is seen through the camera.</summary>
public sealed class LayerOrder
{
    /// <summary>Above every pass of the game: the input bar lives here.</summary>
    public const int Overlay = 32;

    /// <summary>The pass of a layer that is neither drawn nor touched.</summary>
    public const int NoPass = -1;

    private readonly int[] _passOfLayer = new int[Overlay + 1];

    public LayerOrder(int[][] passes, int untouchable)
    {
        Untouchable = untouchable;
        Array.Fill(_passOfLayer, NoPass);
        for (var pass = 0; pass < passes.Length; pass++)
        {
            foreach (var layer in passes[pass])
                _passOfLayer[layer] = pass;
        }

        _passOfLayer[Overlay] = passes.Length;
    }

    /// <summary>The layer that is drawn and never hit.</summary>
    public int Untouchable { get; }

    public int PassOf(int layer) => layer is >= 0 and <= Overlay ? _passOfLayer[layer] : NoPass;
}

/// <summary>A place in the drawing order: by pass, then far to near, then old to young.</summary>
internal readonly record struct DrawOrder(int Pass, double Depth, long Serial) : IComparable<DrawOrder>
{
    public static DrawOrder Of(Component component) => new(
        component.Stage.Layers.PassOf(component.Owner.Layer), component.Owner.World.Depth, component.Serial);

    public int CompareTo(DrawOrder other) =>
        Pass != other.Pass ? Pass.CompareTo(other.Pass)
        : (float)Depth != (float)other.Depth ? other.Depth.CompareTo(Depth)
        : Serial.CompareTo(other.Serial);

    /// <summary>
    /// The pass and the depth in one number that sorts as they do, for a sort that compares little: the pass above,
    /// and below it the depth as the single that it is compared as, its bits turned so that the farther comes first.
    /// </summary>
    public ulong Rank
    {
        get
        {
            // Adding zero makes a negative zero positive, as the comparison takes them to be the same.
            var bits = BitConverter.SingleToUInt32Bits((float)Depth + 0f);
            var ascending = (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
            return ((ulong)(uint)Pass << 32) | ~ascending;
        }
    }
}
