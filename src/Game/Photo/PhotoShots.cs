using SkiaSharp;

namespace Wendra.Game.Photo;

/// <summary>
/// The photos of the scene: what the layer of the avatars shows, as the window stands, saved as a PNG among the
/// player's pictures. The controls lie on another layer and are never in it.
/// </summary>
public sealed class PhotoShots
{
    private const string Folder = "Wendo";

    /// <summary>A photo's draft is named as the photo behind a dot, with a number of its own and this ending.</summary>
    private const string DraftMark = ".";
    private const string DraftEnd = ".part";

    /// <summary>Far longer than any photo takes to write, on the slowest card.</summary>
    private static readonly TimeSpan DraftLife = TimeSpan.FromHours(1);

    private int _shootCount;

    /// <summary>The photos saved in this scene, for whoever wants to know.</summary>
    public List<string> Saved { get; } = [];

    /// <summary>
    /// A photo's name: the parts of the machine's own time, not the village's, in plain decimals, run together, and
    /// the count of this scene's photos. Two dates may read alike; <see cref="FreePath"/> keeps the earlier photo then.
    /// </summary>
    public static string PhotoName(DateTime now, int count) => string.Create(CultureInfo.InvariantCulture,
        $"capture_{now.Year}{now.Month}{now.Day}{now.Hour}{now.Minute}{now.Second}_{count}.png");

    /// <summary>A path that no photo has yet: an earlier one of the same name is never written over.</summary>
    public static string FreePath(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        for (var again = 2; File.Exists(path); again++)
            path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(name)}-{again}.png");
        return path;
    }

    /// <summary>
    /// Writes a photo into the folder under a free name and returns its path. The bytes go to a hidden draft first,
    /// which takes the name only once whole: a write that fails halfway leaves no broken photo among the player's
    /// pictures, and a photo that another window saved under the same name meanwhile keeps it.
    /// </summary>
    public static string WriteNew(string folder, string name, Action<Stream> write)
    {
        ClearForsakenDrafts(folder);
        var draft = Path.Combine(folder,
            $"{DraftMark}{Path.GetFileNameWithoutExtension(name)}-{Guid.NewGuid():N}{DraftEnd}");
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew))
            {
                // A leading dot hides a file everywhere but on Windows, which keeps a mark of its own for that.
                if (OperatingSystem.IsWindows())
                    File.SetAttributes(draft, FileAttributes.Hidden);
                write(file);
            }

            while (true)
            {
                var path = FreePath(folder, name);
                try
                {
                    File.Move(draft, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Taken since it was found free: the next number is tried.
                }
            }
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>
    /// Takes away the drafts of photos whose writing ended long ago without them, as when the game was closed or fell
    /// over halfway: nobody finishes them, and they would lie among the player's pictures for good. A draft that
    /// another window writes now is young, and stays.
    /// </summary>
    private static void ClearForsakenDrafts(string folder)
    {
        var forsaken = DateTime.UtcNow - DraftLife;
        try
        {
            foreach (var draft in new DirectoryInfo(folder).EnumerateFiles($"{DraftMark}*{DraftEnd}"))
            {
                if (draft.LastWriteTimeUtc < forsaken)
                    draft.Delete();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Those that cannot go now, being open, locked or out of sight, are tried again with the next photo; this
            // photo is written all the same, and the worker that writes it leaves the game's log alone.
        }
    }

    /// <summary>Paints the stage's photo layer and saves it; <paramref name="freed"/> runs however it went.</summary>
    public IEnumerator<Wait> Take(Stage stage, Action freed)
    {
        Shell.Loading.LoadMaskActive(true, collider: true);

        // The screen is painted and the photo written by a worker, so that frames go on meanwhile.
        var shot = stage.CapturePass(LayerName.Default);
        var painting = Device.Current.Workers.Run(() => Photo.Of(shot));
        yield return Wait.Frame;

        var name = PhotoName(Device.Current.MachineTime, _shootCount++);
        DebugLog.Info("capture : " + name);
        yield return Wait.Until(() => painting.IsCompleted);
        if (painting.Exception is { } unread)
        {
            Report(Failed(unread));
            Free(freed);
            yield break;
        }

        var photo = painting.Result;
        var folder = Path.Combine(DeviceServices.PictureFolder, Folder);
        var saving = Device.Current.Workers.Run(() => photo.Save(folder, name));
        yield return Wait.Until(() => saving.IsCompleted);
        Report(saving.Exception is { } unsaved ? Failed(unsaved) : saving.Result);
        yield return Wait.Seconds(0.1);
        Free(freed);
    }

    /// <summary>However the painting and the writing went, the scene is free again.</summary>
    private static void Free(Action freed)
    {
        Shell.Loading.LoadMaskActive(false);
        freed();
    }

    private static Saving Failed(AggregateException error) => new(null, error.GetBaseException().Message);

    private void Report(Saving saving)
    {
        if (saving.Path is { } path)
        {
            Saved.Add(path);
            return;
        }

        DebugLog.Error("capture failed : " + saving.Error);
        Shell.RiseMessagePopup("写真を保存できませんでした", isRed: true, isErrorSe: true);
    }

    /// <summary>Where a photo was written, or why it could not be.</summary>
    private readonly record struct Saving(string? Path, string? Error);

    /// <summary>The screen's pixels as the window showed them, upright in either shape.</summary>
    private sealed class Photo(int w, int h, SKColor[] source)
    {
        /// <summary>The pixels of what the screen showed. It needs neither the game nor its thread.</summary>
        public static Photo Of(Texture shot)
        {
            using var screen = shot.Rasterize(1);
            return new Photo(screen.Width, screen.Height, screen.Pixels);
        }

        /// <summary>Writes the photo as a PNG under a free name, touching neither the game nor its log.</summary>
        public Saving Save(string folder, string name)
        {
            try
            {
                Directory.CreateDirectory(folder);
                using var picture = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque) { Pixels = source };
                using var data = picture.Encode(SKEncodedImageFormat.Png, 100)
                    ?? throw new IOException("the photo could not be encoded");
                return new Saving(WriteNew(folder, name, data.SaveTo), null);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return new Saving(null, error.Message);
            }
        }
    }
}
