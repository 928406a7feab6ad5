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
    public void Add(in BatchState wanted, in Matrix3x2 place, Rect region, Color tint, Rect area)
    {
        if (_count == Capacity || wanted != _state)
            Flush();
        _state = wanted;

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
        gpu.SamplerStates[0] = _state.Sampler;
        gpu.ScissorRectangle = _state.Clip;
        gpu.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count * 4, Indices, 0, _count * 2);
        _count = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipping.Dispose();
    }
}
