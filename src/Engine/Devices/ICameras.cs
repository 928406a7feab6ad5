namespace Wendra.Engine.Devices;

/// <summary>A camera of the machine. The id is the host's own, such as the path of a device file.</summary>
public sealed record CameraInfo(string Id, string Name, bool FacesFront);

/// <summary>A frame's measures. Number counts the frames of a feed from 1; 0 stands for none yet.</summary>
/// <param name="Rotation">How far, in degrees clockwise, the picture must turn to stand upright on the machine's screen
/// when that stands upright.</param>
public readonly record struct CameraFrame(long Number, int Width, int Height, int Rotation);

/// <summary>The machine's cameras.</summary>
public interface ICameras
{
    /// <summary>The cameras that can film now, in a steady order; none on a machine without one.</summary>
    IReadOnlyList<CameraInfo> List();

    /// <summary>
    /// Starts filming at about that size and rate, away from the caller's thread. A camera that cannot be opened gives
    /// a feed that ends without a frame.
    /// </summary>
    ICameraFeed Open(CameraInfo camera, int width, int height, int framesPerSecond);
}

/// <summary>A camera that is filming; only its newest frame is kept. Disposing it lets the camera go.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>False once the feed has ended: stopped, or given up on a camera that failed.</summary>
    bool IsRunning { get; }

    /// <summary>The newest frame's measures. All frames of one feed have the same size.</summary>
    CameraFrame Latest { get; }

    /// <summary>
    /// Copies the newest frame as RGBA pixels, top row first, into a buffer of at least its width x height x 4 bytes.
    /// Nothing is copied, and the number is 0, when there is no frame yet or the buffer is too small.
    /// </summary>
    CameraFrame CopyLatest(Span<byte> rgba);
}
