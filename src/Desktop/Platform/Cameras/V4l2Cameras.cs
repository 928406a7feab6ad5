using System.Globalization;

namespace Wendra.Desktop.Platform.Cameras;

/// <summary>
/// The cameras that the kernel offers as video capture devices, /dev/video0 onwards. Real capture is untried: the
/// machines that this was built on had no camera.
/// </summary>
public sealed class V4l2Cameras(Action<LogLevel, string> log, string folder = "/dev") : ICameras
{
    /// <summary>
    /// A desktop's screen stands as a phone held on its side with its top to the left, and its camera is fixed to it:
    /// on the upright screen its picture turns a quarter further than the sensor asks.
    /// </summary>
    private const int DesktopTurn = 90;

    public IReadOnlyList<CameraInfo> List()
    {
        if (!OperatingSystem.IsLinux() || !V4l2.Fits)
            return [];
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "video*");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log(LogLevel.Warning, $"No cameras can be listed: {error.Message}");
            return [];
        }

        List<CameraInfo> cameras = [];
        try
        {
            foreach (var path in files.OrderBy(NumberOf).ThenBy(path => path, StringComparer.Ordinal))
            {
                if (Describe(path) is { } camera)
                    cameras.Add(camera);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            log(LogLevel.Warning, $"No cameras can be reached: {error.Message}");
        }

        return cameras;
    }

    public ICameraFeed Open(CameraInfo camera, int width, int height, int framesPerSecond) =>
        new V4l2Feed(camera, new(width, height, framesPerSecond, DesktopTurn), log);

    /// <summary>Null for a device that films nothing, such as the one beside a camera that carries its data.</summary>
    private CameraInfo? Describe(string path)
    {
        var fd = Libc.Open(path, Libc.ReadWrite | Libc.NonBlocking | Libc.CloseOnExec);
        if (fd < 0)
        {
            log(LogLevel.Warning, $"{path} cannot be opened: {Libc.ErrorText(Libc.LastError)}");
            return null;
        }

        try
        {
            var device = V4l2.Query(fd);
            if (!device.Films)
                return null;

            // A camera that does not say which way it faces is taken to face away, as most do.
            return new CameraInfo(path, device.Card, V4l2.Control(fd, V4l2.Orientation) == V4l2.FacesFront);
        }
        finally
        {
            _ = Libc.Close(fd);
        }
    }

    private static int NumberOf(string path) =>
        int.TryParse(Path.GetFileName(path).AsSpan("video".Length), CultureInfo.InvariantCulture, out var number)
            ? number
            : int.MaxValue;
}
