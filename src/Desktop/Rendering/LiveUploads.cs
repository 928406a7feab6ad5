using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Wendra.Desktop.Rendering;

/// <summary>
/// The GPU's copies of the pictures that change while they show. Each has one texture, filled again only when its
/// pixels have changed since, and let go once it has not been drawn for a second.
/// </summary>
internal sealed class LiveUploads(GraphicsDevice gpu) : IDisposable
{
    private const int FramesToKeep = Stage.FramesPerSecond;

    private readonly Dictionary<LiveTexture, Upload> _uploads = [];
    private long _frame;

    public long Bytes { get; private set; }

    public Texture2D Get(LiveTexture live)
    {
        if (!_uploads.TryGetValue(live, out var upload))
        {
            #pragma warning disable CA2000 // The upload holds it until EndFrame or Dispose lets go of it.
            _uploads[live] = upload = new Upload(new Texture2D(gpu, live.PixelWidth, live.PixelHeight));
            #pragma warning restore CA2000
            Bytes += live.Pixels.Length;
        }

        if (upload.Version != live.Version)
        {
            MemoryMarshal.TryGetArray(live.Pixels, out var pixels);
            upload.Pixels.SetData(pixels.Array, pixels.Offset, pixels.Count);
            upload.Version = live.Version;
        }

        upload.LastUsed = _frame;
        return upload.Pixels;
    }

    public void EndFrame()
    {
        foreach (var (live, upload) in _uploads)
        {
            if (_frame - upload.LastUsed <= FramesToKeep)
                continue;
            upload.Pixels.Dispose();
            Bytes -= live.Pixels.Length;
            _uploads.Remove(live);
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var upload in _uploads.Values)
            upload.Pixels.Dispose();
        _uploads.Clear();
        Bytes = 0;
    }

    private sealed class Upload(Texture2D pixels)
    {
        public Texture2D Pixels => pixels;
        public int Version { get; set; } = -1;
        public long LastUsed { get; set; }
    }
}
