using Microsoft.Xna.Framework.Graphics;

namespace Wendra.Desktop.Rendering;

/// <summary>What neighbouring quads must share to be drawn in one call.</summary>
internal readonly record struct BatchState(Texture2D Pixels, SamplerState Sampler, Xna.Rectangle Clip);

/// <summary>Collects quads and hands them to the GPU in as few calls as their order allows.</summary>
internal sealed class QuadBatch(GraphicsDevice gpu) : IDisposable
{
    private const int Capacity = 2048;

    private static readonly short[] Indices =
    [
        .. Enumerable.Range(0, Capacity).SelectMany(_ => (int[])[0, 1, 2, 2, 1, 3], (quad, i) => (short)(quad * 4 + i)),
    ];

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly SpriteEffect _effect = new(gpu);
    private readonly RasterizerState _clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private BatchState _state;
    private int _count;
    private bool _isOnPixels;

    /// <summary>The calls made since the last <see cref="Begin"/>.</summary>
    public int Calls { get; private set; }

    public void Begin()
    {
        Calls = 0;
        gpu.BlendState = BlendState.AlphaBlend;
        gpu.DepthStencilState = DepthStencilState.None;
        gpu.RasterizerState = _clipping;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>
    /// Adds a quad, given the transform of the unit square into window pixels, the part of its picture that it shows
    /// (y up) and where the picture lies in the texture (texture coordinates, y down).
    /// </summary>
    /// <param name="isOnPixels">
    /// Whether each of its pixels' centres falls on a texel's centre. A call whose quads all do reads the nearest
    /// texel, which is the colour that a bilinear filter weighs alone there, for half the software rasteriser's work;
    /// the quads are not split into more calls for it.
    /// </param>
    public void Add(in BatchState wanted, in Matrix3x2 place, Rect region, Color tint, Rect area,
        bool isOnPixels = false)
    {
        if (_count == Capacity || wanted != _state)
            Flush();
        _state = wanted;
        _isOnPixels = (_count == 0 || _isOnPixels) && isOnPixels;

        var alpha = Math.Min(tint.A, 1);
        var premultiplied = new Xna.Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            var point = Vector2.Transform(corner, place);
            var texel = region.Min + corner * region.Size;
            _vertices[_count * 4 + i] = new VertexPositionColorTexture(
                new Xna.Vector3(point.X, point.Y, 0),
                premultiplied,
                new Xna.Vector2(area.X + texel.X * area.Width, area.Y + (1 - texel.Y) * area.Height));
        }

        _count++;
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        Calls++;
        gpu.Textures[0] = _state.Pixels;
        gpu.SamplerStates[0] = _isOnPixels ? Nearest(_state.Sampler) : _state.Sampler;
        gpu.ScissorRectangle = _state.Clip;
        gpu.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count * 4, Indices, 0, _count * 2);
        _count = 0;
    }

    private static SamplerState Nearest(SamplerState sampler) =>
        sampler == SamplerState.LinearWrap ? SamplerState.PointWrap
        : sampler == SamplerState.LinearClamp ? SamplerState.PointClamp
        : sampler;

    public void Dispose()
    {
        _effect.Dispose();
        _clipping.Dispose();
    }
}
