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

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly SpriteEffect effect = new(gpu);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private BatchState state;
    private int count;

    /// <summary>The calls made since the last <see cref="Begin"/>.</summary>
    public int Calls { get; private set; }

    public void Begin()
    {
        Calls = 0;
        gpu.BlendState = BlendState.AlphaBlend;
        gpu.DepthStencilState = DepthStencilState.None;
        gpu.RasterizerState = clipping;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>
    /// Adds a quad, given the transform of the unit square into window pixels, the part of its picture that it shows
    /// (y up) and where the picture lies in the texture (texture coordinates, y down).
    /// </summary>
    public void Add(in BatchState wanted, in Matrix3x2 place, Rect region, Color tint, Rect area)
    {
        if (count == Capacity || wanted != state)
            Flush();
        state = wanted;

        var alpha = Math.Min(tint.A, 1);
        var premultiplied = new Xna.Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            var point = Vector2.Transform(corner, place);
            var texel = region.Min + corner * region.Size;
            vertices[count * 4 + i] = new VertexPositionColorTexture(
                new Xna.Vector3(point.X, point.Y, 0),
                premultiplied,
                new Xna.Vector2(area.X + texel.X * area.Width, area.Y + (1 - texel.Y) * area.Height));
        }

        count++;
    }

    public void Flush()
    {
        if (count == 0)
            return;
        Calls++;
        gpu.Textures[0] = state.Pixels;
        gpu.SamplerStates[0] = state.Sampler;
        gpu.ScissorRectangle = state.Clip;
        gpu.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, Indices, 0, count * 2);
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }
}
