using SkiaSharp;

namespace Wendra.Game.Photo;

// A photo: what the layer of the avatars shows, turned the way the machine is held, saved as a PNG among the player's
// pictures. The controls lie on another layer and are never in it.
public sealed partial class PhotoBase
{
    private const string Folder = "Wendo";

    /// <summary>Columns turned between two frames, so that the game goes on drawing meanwhile.</summary>
    private const int ColumnsPerFrame = 50;

    private int shootCnt;

    /// <summary>The photos saved in this scene, for whoever wants to know.</summary>
    public List<string> Saved { get; } = [];

    /// <summary>A photo's name: the local time, padded so that no two dates read alike, and a count.</summary>
    public static string PhotoName(DateTime now, int count) =>
        $"capture_{now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}_{count}.png";

    /// <summary>A path that no photo has yet: an earlier one of the same name is never written over.</summary>
    public static string FreePath(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        for (var again = 2; File.Exists(path); again++)
            path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(name)}-{again}.png");
        return path;
    }

    private IEnumerator<Wait> CaptureScreenCoroutine()
    {
        Shell.loadMaskActive(true, collider: true);
        isAvaCtrl = false;
        var shot = Stage.CapturePass(LayerName.Default);
        yield return Wait.Frame;

        var name = PhotoName(Device.Current.LocalTime, shootCnt++);
        DebugLog.Info("capture : " + name);
        using var screen = shot.Rasterize(1);
        var photo = new Photo(screen.Width, screen.Height, screen.Pixels, selectUIRotate);
        yield return Wait.For(photo.Turn());
        using var picture = photo.Picture();
        Save(picture, name);
        yield return Wait.Seconds(0.1);

        // However the writing went, the scene is free again.
        Shell.loadMaskActive(false);
        isCanShoot = true;
        isAvaCtrl = true;
    }

    private void Save(SKBitmap picture, string name)
    {
        try
        {
            var folder = Path.Combine(CommonFunc.getPictureDir(), Folder);
            Directory.CreateDirectory(folder);
            var path = FreePath(folder, name);
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            using (var file = new FileStream(path, FileMode.CreateNew))
                data.SaveTo(file);
            Saved.Add(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error("capture failed : " + error.Message);
            Shell.RiseMessagePop("写真を保存できませんでした", is_red: true, is_error_se: true);
        }
    }

    /// <summary>
    /// The screen's pixels turned so that the player's view stands upright: held with its top to the left, the
    /// screen's top becomes the photo's left edge; held to the right, its right edge; upright, nothing turns.
    /// </summary>
    private sealed class Photo(int w, int h, SKColor[] source, UIRotate rotate)
    {
        private readonly SKColor[] result = rotate == UIRotate.Top ? source : new SKColor[w * h];

        private bool Sideways => rotate != UIRotate.Top;

        /// <summary>Turns a column at a time, resting a frame after every so many.</summary>
        public IEnumerator<Wait> Turn()
        {
            if (!Sideways)
                yield break;
            for (var x = 0; x < w; x++)
            {
                for (var y = 0; y < h; y++)
                {
                    var to = rotate == UIRotate.Left ? (w - 1 - x) * h + y : x * h + (h - 1 - y);
                    result[to] = source[y * w + x];
                }

                if (x % ColumnsPerFrame == 0)
                    yield return Wait.Frame;
            }
        }

        public SKBitmap Picture() =>
            new(Sideways ? h : w, Sideways ? w : h, SKColorType.Rgba8888, SKAlphaType.Opaque) { Pixels = result };
    }
}
