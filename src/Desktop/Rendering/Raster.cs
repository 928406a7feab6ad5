using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Texture = Wendra.Engine.Drawing.Texture;

namespace Wendra.Desktop.Rendering;

/// <summary>
/// A picture's pixels at one density: painted on a worker thread, and moved to the GPU on first use. What is only
/// foreseen waits for a few workers of its own, so that a frame's own pictures never queue behind it; it is painted
/// at once if it is wanted before its turn. A frame that wants a picture that no worker has begun paints it itself.
/// </summary>
internal sealed class Raster : IDisposable
{
    public const int BytesPerPixel = 4;

    private const int BandPixels = 100_000;

    /// <summary>
    /// Pixels go to the GPU a band of rows at a time, through a buffer small enough to stay off the large object heap:
    /// a big picture's buffer there would set off a full collection, whose pause falls in the frame that shows it.
    /// </summary>
    private const int BandBytes = 64 * 1024;

    /// <summary>The workers that paint what is foreseen. The others are left for what a frame waits for.</summary>
    private static readonly SemaphoreSlim Foreseeing = new(Math.Max(1, Environment.ProcessorCount / 2));

    private readonly TexturePages _pages;
    private readonly Texture _texture;
    private readonly float _density;
    private readonly bool _gray;
    private readonly TaskCompletionSource<SKBitmap> _painting = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _isStarted;
    private bool _isHastened;

    /// <summary>The painting has gone to the GPU, and the upload has let go of it.</summary>
    private bool _isPaintingTaken;
    private Texture2D? _own;
    private TexturePages.Place? _place;

    public Raster(TexturePages pages, Texture texture, float density, bool gray, bool isForeseen = false)
    {
        (this._pages, this._texture, this._density, this._gray) = (pages, texture, density, gray);
        Size = texture.PixelsAt(density);
        _isHastened = !isForeseen;
        if (isForeseen)
            Task.Run(PaintInTurn);
        else
            Task.Run(PaintOnce);
    }

    /// <summary>
    /// The texture that holds the pixels, and their part of it: a small picture shares a page with others. Waits for
    /// the painting, if that is still going on.
    /// </summary>
    public TexturePart Placed
    {
        get
        {
            if (_own is null && _place is null)
                Upload();
            if (_place is null)
                return new(_own!, Rect.Unit);
            _place.Drawn();
            return new(_place.Pixels, _place.Area);
        }
    }

    /// <summary>
    /// A texture of the picture's own, as a tiled quad repeats it. Waits for the painting. The painting is gone once
    /// on the GPU, so that of a picture on a page that is also tiled is copied from there.
    /// </summary>
    public Texture2D Pixels
    {
        get
        {
            if (_own is null && _place is null)
                Upload(alone: true);
            return _own ??= _pages.Alone(_place!);
        }
    }

    public bool IsPainted => _painting.Task.IsCompleted;
    public float Density => _density;
    public long LastUsed { get; set; }

    /// <summary>The cache's frame in which it was made.</summary>
    public long Made { get; init; }

    /// <summary>Foreseen, and not drawn since.</summary>
    public bool IsAwaited { get; set; }

    /// <summary>
    /// Painted ahead for what lay beyond the screen's edge, and not drawn at its density since: it stands in for the
    /// picture at any other.
    /// </summary>
    public bool IsAhead { get; set; }

    public Vector2 Size { get; }
    public long Bytes => (long)Size.X * (long)Size.Y * BytesPerPixel;

    /// <summary>Whether its pixels are on the GPU.</summary>
    public bool IsUploaded => _own is not null || _place is not null;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Puts a picture that is painted and not yet drawn on the GPU, so that the frame that first draws it need not.
    /// It is not noted as drawn, so it is not gathered with the frame's pictures.
    /// </summary>
    /// <param name="mayOpen">Whether it may go on a new page, where the pages have no room for it.</param>
    /// <returns>Whether it went.</returns>
    public bool UploadAhead(bool mayOpen)
    {
        if (IsUploaded || !IsPainted || IsDisposed || (!mayOpen && !_pages.HasRoom((int)Size.X, (int)Size.Y)))
            return false;
        Upload(isDrawn: false);
        return true;
    }

    /// <summary>Paints a foreseen picture now that a frame wants it, if its turn has not come yet.</summary>
    public void Hasten()
    {
        if (_isHastened)
            return;
        _isHastened = true;
        if (Volatile.Read(ref _isStarted) == 0)
            Task.Run(PaintOnce);
    }

    public void Dispose()
    {
        IsDisposed = true;
        _own?.Dispose();
        _place?.Free();
        // One that was never painted is not painted any more.
        if (Interlocked.Exchange(ref _isStarted, 1) == 0)
            _painting.SetCanceled();
        if (!_isPaintingTaken)
            _painting.Task.DisposeWhenMade();
    }

    private async Task PaintInTurn()
    {
        await Foreseeing.WaitAsync().ConfigureAwait(false);
        try
        {
            PaintOnce();
        }
        finally
        {
            Foreseeing.Release();
        }
    }

    private void PaintOnce()
    {
        if (Interlocked.Exchange(ref _isStarted, 1) != 0)
            return;
        try
        {
            _painting.SetResult(Paint(_texture, _density, _gray));
        }
        catch (Exception error)
        {
            _painting.SetException(error);
        }
    }

    private static SKBitmap Paint(Texture texture, float density, bool gray)
    {
        var bitmap = texture.Rasterize(density, BandsFor(texture, density));
        if (gray)
            Desaturate(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>A backdrop keeps one core busy for frames. A file, though, would be decoded for each band.</summary>
    private static int BandsFor(Texture texture, float density)
    {
        var size = texture.PixelsAt(density);
        var mostBands = texture is ImageTexture ? 1 : Environment.ProcessorCount;
        return Math.Clamp((int)(size.X * size.Y / BandPixels), 1, mostBands);
    }

    private static void Desaturate(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += BytesPerPixel)
            rgba.Slice(i, 3).Fill((byte)((rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8));
    }

    /// <summary>
    /// Puts the painting on the GPU, and lets go of it on a worker: freeing the pixels of a screen's pictures took the
    /// frame that first showed them 1-2 ms of the game's thread.
    /// </summary>
    private void Upload(bool alone = false, bool isDrawn = true)
    {
        var bitmap = AwaitPainting();
        _isPaintingTaken = true;
        try
        {
            Upload(bitmap, alone, isDrawn);
        }
        finally
        {
            _ = Task.Run(bitmap.Dispose);
        }
    }

    private void Upload(SKBitmap bitmap, bool alone, bool isDrawn)
    {
        var painted = bitmap.GetPixelSpan();
        _place = alone ? null : _pages.Put(bitmap.Width, bitmap.Height, isDrawn);
        if (_place is not null)
        {
            _place.Fill(painted);
            return;
        }

        _own = new Texture2D(_pages.Gpu, bitmap.Width, bitmap.Height);
        var rowBytes = bitmap.Width * BytesPerPixel;
        var bandRows = Math.Max(1, BandBytes / rowBytes);
        var band = ArrayPool<byte>.Shared.Rent(Math.Min(bandRows * rowBytes, painted.Length));
        for (var top = 0; top < bitmap.Height; top += bandRows)
        {
            var rows = Math.Min(bandRows, bitmap.Height - top);
            painted.Slice(top * rowBytes, rows * rowBytes).CopyTo(band);
            _own.SetData(0, new Xna.Rectangle(0, top, bitmap.Width, rows), band, 0, rows * rowBytes);
        }

        ArrayPool<byte>.Shared.Return(band);
    }

    private SKBitmap AwaitPainting()
    {
        // One that no worker has begun yet, as they are all busy, is painted here rather than waited for.
        PaintOnce();
        try
        {
            return _painting.Task.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            // One broken drawing leaves a gap; it must not take the window down.
            Log.Fault($"Cannot paint {_texture.Name}: {error}");
            return SolidTexture.Transparent.Rasterize(density: 1);
        }
    }
}

/// <summary>A texture on the GPU and the part of it that holds one picture, in texture coordinates.</summary>
internal readonly record struct TexturePart(Texture2D Pixels, Rect Area);
