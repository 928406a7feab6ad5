using Wendra.Engine.Devices;

namespace Wendra.Harness;

/// <summary>Cameras that film a still picture. The machine has none until a test adds one.</summary>
public sealed class FakeCameras : ICameras
{
    private readonly List<FakeCamera> _cameras = [];

    /// <summary>The feeds opened so far, oldest first.</summary>
    public List<Feed> Feeds { get; } = [];

    /// <summary>A camera filming a picture of RGBA pixels, top row first; one that fails sends no frame.</summary>
    public void Add(string name, bool facesFront, int width, byte[] rgba, int rotation = 90, bool fails = false) =>
        _cameras.Add(new FakeCamera(new CameraInfo($"fake{_cameras.Count}", name, facesFront), width, rgba, rotation,
            fails));

    /// <summary>Unplugs a camera: the lists that follow no longer name it.</summary>
    public void Remove(string name) => _cameras.RemoveAll(camera => camera.Info.Name == name);

    public IReadOnlyList<CameraInfo> List() => [.. _cameras.Select(camera => camera.Info)];

    public ICameraFeed Open(CameraInfo camera, int width, int height, int framesPerSecond)
    {
        var feed = new Feed(_cameras.Single(known => known.Info == camera), new(width, height, framesPerSecond));
        Feeds.Add(feed);
        return feed;
    }

    internal sealed record FakeCamera(CameraInfo Info, int Width, byte[] Rgba, int Rotation, bool Fails);

    /// <summary>The size and rate at which the game asked a camera to film.</summary>
    public readonly record struct Filming(int Width, int Height, int FramesPerSecond);

    public sealed class Feed : ICameraFeed
    {
        private readonly FakeCamera _camera;

        internal Feed(FakeCamera camera, Filming wanted)
        {
            this._camera = camera;
            Wanted = wanted;
        }

        public Filming Wanted { get; }
        public bool IsStopped { get; private set; }

        /// <summary>Each look at the feed finds a newer frame, as a camera filming at the game's rate would.</summary>
        private long Frames { get; set; }

        public bool IsRunning => !IsStopped && !_camera.Fails;

        public CameraFrame Latest => IsRunning ? Frame(Frames + 1) : default;

        public CameraFrame CopyLatest(Span<byte> rgba)
        {
            if (!IsRunning || rgba.Length < _camera.Rgba.Length)
                return default;
            _camera.Rgba.CopyTo(rgba);
            return Frame(++Frames);
        }

        public void Dispose() => IsStopped = true;

        private CameraFrame Frame(long number) =>
            new(number, _camera.Width, _camera.Rgba.Length / 4 / _camera.Width, _camera.Rotation);
    }
}
