namespace Wendra.Engine.Animation;

/// <summary>Plays a clip on its object. A fresh player loops; a counted play rests on its last frame.</summary>
public sealed class AnimationPlayer(AnimationClip clip) : Renderer
{
    private readonly Texture?[] _replacements = new Texture?[clip.Nodes.Count];
    private readonly NodeState[] _states = new NodeState[clip.Nodes.Count];

    /// <summary>
    /// The nodes that stand the same at every frame, as they and all above them hold one value on every track: worked
    /// out once, and again only when a picture is replaced.
    /// </summary>
    private readonly bool[] _isFixed = FixedNodes(clip);

    /// <summary>Whether the fixed nodes hold what they show now.</summary>
    private bool _fixedAreKnown;

    private float _position;
    private int _playsLeft;

    /// <summary>
    /// The position at which the nodes were last worked out. Many players stand still, or show a clip of one frame,
    /// and are drawn and measured more than once a frame: their nodes hold until the position or a picture changes.
    /// </summary>
    private float _evaluatedAt = float.NaN;

    public AnimationClip Clip { get; } = clip;
    public bool IsPlaying { get; private set; } = true;
    public bool Paused { get; set; }

    /// <summary>Frames for each update; 0 freezes.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Called when the last of a counted number of plays ends.</summary>
    public Action<AnimationPlayer>? Ended { get; set; }

    public int LastFrame => Clip.FrameCount - 1;

    public int Frame
    {
        get => (int)_position;
        set => _position = Math.Clamp(value, 0, LastFrame);
    }

    public override Rect LocalBounds
    {
        get
        {
            Evaluate();
            Rect? bounds = null;
            foreach (var state in _states)
            {
                if (state.Picture is null)
                    continue;
                var area = Rect.Unit.Transformed(state.Place);
                bounds = bounds?.Union(area) ?? area;
            }

            return bounds ?? default;
        }
    }

    /// <summary>Plays from a frame so many times; 0 times is without end.</summary>
    public void Play(int fromFrame = 0, int times = 1)
    {
        Frame = fromFrame;
        _playsLeft = times;
        IsPlaying = true;
        Paused = false;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Replaces the picture of the nodes of that name, in this player only. Null restores it.</summary>
    public void SetPicture(string nodeName, Texture? picture)
    {
        for (var i = 0; i < _replacements.Length; i++)
        {
            if (Clip.Nodes[i].Name == nodeName)
                _replacements[i] = picture;
        }

        _evaluatedAt = float.NaN;
        _fixedAreKnown = false;
    }

    /// <summary>Where the node of that name stands now, in the player's units; null when the clip has none.</summary>
    public Vector2? NodePosition(string nodeName)
    {
        var index = Clip.IndexOf(nodeName);
        if (index < 0)
            return null;
        Evaluate();
        return _states[index].Matrix.Translation;
    }

    protected internal override void Draw(DrawList list)
    {
        Evaluate();
        var (color, style) = (Color, Style);
        foreach (ref readonly var state in _states.AsSpan())
        {
            if (state.Picture is not null)
                list.Add(state.Picture, state.Place, Rect.Unit, color.WithAlpha(color.A * state.Alpha), style);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Paused)
            return;
        _position += Math.Max(0, Speed);
        if (_position < Clip.FrameCount)
            return;
        if (_playsLeft == 0 || --_playsLeft > 0)
        {
            _position %= Clip.FrameCount;
            return;
        }

        _position = LastFrame;
        IsPlaying = false;
        Ended?.Invoke(this);
    }

    private void Evaluate()
    {
        if (_position == _evaluatedAt)
            return;
        _evaluatedAt = _position;
        var fixedAreKnown = _fixedAreKnown;
        _fixedAreKnown = true;
        for (var i = 0; i < _states.Length; i++)
        {
            if (fixedAreKnown && _isFixed[i])
                continue;
            var node = Clip.Nodes[i];
            var matrix = node.PoseAt(_position).Matrix;
            var alpha = node.Alpha.At(_position);
            if (node.Parent >= 0)
            {
                matrix *= _states[node.Parent].Matrix;
                alpha *= _states[node.Parent].Alpha;
            }

            // A replacement takes the size of the picture that it stands in for.
            var authored = node.PictureAt(_position);
            var picture = _replacements[i] ?? authored;
            var size = (authored ?? picture)?.Size ?? Vector2.Zero;
            var place = Matrix3x2.CreateTranslation(-node.Pivot) * Matrix3x2.CreateScale(size) * matrix;
            _states[i] = new NodeState(matrix, alpha, picture, place);
        }
    }

    private static bool[] FixedNodes(AnimationClip clip)
    {
        var isFixed = new bool[clip.Nodes.Count];
        for (var i = 0; i < isFixed.Length; i++)
        {
            var node = clip.Nodes[i];
            isFixed[i] = (node.Parent < 0 || isFixed[node.Parent])
                && node.Picture.IsConstant && node.X.IsConstant && node.Y.IsConstant && node.ScaleX.IsConstant
                && node.ScaleY.IsConstant && node.Turn.IsConstant && node.Alpha.IsConstant;
        }

        return isFixed;
    }

    private readonly record struct NodeState(Matrix3x2 Matrix, float Alpha, Texture? Picture, Matrix3x2 Place);
}
