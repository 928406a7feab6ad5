using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using Wendra.Art;
using Wendra.Desktop.Platform;
using Wendra.Desktop.Rendering;

namespace Wendra.Benchmarks;

/// <summary>A window that shows a test game through the player's renderer, and times its frames.</summary>
internal sealed class TimedWindow : IDisposable
{
    /// <summary>The pictures are all eight bits a channel.</summary>
    private const int BytesPerPixel = 4;

    private readonly ReadAhead _readAhead;
    private readonly Xna.Game _host = new();
    private readonly Stopwatch _clock = new();
    private readonly ThreadTimes _times;
    private List<FrameCost>? _recording;
    private long _lastFullBlocking;
    private int _oldCollections = -1;

    public TimedWindow()
    {
        MemoryLimits.Apply();
        var sounds = new SoundsAhead(Game.GameStart.SoundsAhead, ArtLibrary.Shared, Console.Error.WriteLine);
        _readAhead = new ReadAhead(
            Game.GameStart.Rehearse, Game.GameStart.PrepareFirstScreens, sounds, Game.GameStart.FirstPictures);
        #pragma warning disable CA2000 // The game that it registers with disposes it.
        _ = new Xna.GraphicsDeviceManager(_host)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
            PreferredBackBufferWidth = (int)Game.App.ScreenShape.LandscapeSize.X,
            PreferredBackBufferHeight = (int)Game.App.ScreenShape.LandscapeSize.Y,
            SynchronizeWithVerticalRetrace = false,
        };
        #pragma warning restore CA2000
        _host.RunOneFrame();
        Renderer = new FrameRenderer(Gpu);
        _times = new ThreadTimes();
    }

    public GraphicsDevice Gpu => _host.GraphicsDevice;

    /// <summary>The time that the software rasteriser's threads have run, and waited for a core, so far.</summary>
    public CoreTime RasteriserTimes => _times.Rasteriser;
    public FrameRenderer Renderer { get; }

    /// <summary>Whether frames come thirty a second, which gives the work in the background its due time.</summary>
    public bool IsPaced { get; set; } = true;

    /// <summary>Outside a recording only one frame in so many is drawn, to get through long journeys.</summary>
    public int DrawnOneIn { get; set; } = 1;

    /// <summary>
    /// The pixels of every texture that the GPU still holds, whoever made it. The device's own list is the one count
    /// that a texture which its owner forgot to let go of still shows in; the library keeps it private.
    /// </summary>
    public long TextureBytes
    {
        get
        {
            const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
            var resources = typeof(GraphicsDevice).GetField("_resources", Private)?.GetValue(Gpu)
                as IEnumerable<WeakReference>
                ?? throw new InvalidOperationException("This version of MonoGame keeps no list of its resources.");
            return resources.Select(static resource => resource.Target)
                .OfType<Texture2D>()
                .Where(static texture => !texture.IsDisposed)
                .Sum(static texture => (long)texture.Width * texture.Height * BytesPerPixel);
        }
    }

    /// <summary>A fresh installation, shown in this window.</summary>
    public TestGame Open()
    {
        var game = new TestGame();
        Watch(game);
        return game;
    }

    /// <summary>Shows a game in this window from now on; a game launched again needs it again.</summary>
    public void Watch(TestGame game)
    {
        game.RunFrame = stage => RunFrame(stage, game);
        game.Stage.UnloadRequested += Renderer.Unload;
    }

    /// <summary>The frames of the recording under way so far.</summary>
    public IReadOnlyList<FrameCost> Recorded => _recording ?? [];

    public int RecordedFrames => Recorded.Count;

    /// <summary>The frames that pass while something is played.</summary>
    public List<FrameCost> Record(Action play)
    {
        var frames = _recording = [];
        _clock.Restart();
        play();
        _recording = null;
        return frames;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _times.Dispose();
        _host.Dispose();
        _readAhead.Dispose();
    }

    private void RunFrame(Stage stage, TestGame game)
    {
        var (_, queued) = _times.GameThread;
        var raster = _times.Rasteriser;
        var waiting = Lap();
        var paused = GC.GetTotalPauseDuration();
        CountFullBlocking();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var ran = ThreadClock.Milliseconds;
        var (young, middle, old) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        stage.Step();
        if (_recording is null && stage.Frame % DrawnOneIn != 0)
            return;
        var list = stage.Draw();
        var logic = Lap();
        var logicOnThread = ThreadClock.Milliseconds - ran;
        Renderer.Draw(list);
        var rendering = Lap();
        Gpu.Present();
        var presenting = Lap();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var onThread = ThreadClock.Milliseconds - ran;
        var rasterAfter = _times.Rasteriser;
        // As the player's window does, once the frame is shown and before it waits for the next.
        Renderer.BetweenFrames();
        var between = Lap();
        var cost = new FrameCost(
            waiting, logic, rendering, presenting, bytes, 1000.0 / stage.TargetFrameRate, logicOnThread, onThread,
            _times.GameThread.Queued - queued, rasterAfter.Ran - raster.Ran, rasterAfter.Queued - raster.Queued,
            Renderer.DrawCalls, Renderer.Uploads,
            (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, CountFullBlocking())
        {
            Collections = new GenerationCounts(
                GC.CollectionCount(0) - young, GC.CollectionCount(1) - middle, GC.CollectionCount(2) - old),
            Quads = list.Quads.Length,
            Between = between,
            UploadsBetween = Renderer.UploadsBetweenFrames,
        };
        _recording?.Add(cost);
        // A journey that looks at the frame does so out of its time.
        game.WindowDrew?.Invoke(list);
        if (IsPaced)
            Thread.Sleep((int)Math.Max(0, cost.Interval - waiting - cost.Whole - between));
        _clock.Restart();
    }

    /// <summary>
    /// The full collections that stopped every thread since the last call, one at most: the runtime tells only the
    /// last of each kind, and it is asked only after a collection of the old generation, as asking allocates: so
    /// never while a frame's allocation is being counted.
    /// </summary>
    private int CountFullBlocking()
    {
        var collections = GC.CollectionCount(GC.MaxGeneration);
        if (collections == _oldCollections)
            return 0;
        _oldCollections = collections;
        var last = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var count = last > _lastFullBlocking ? 1 : 0;
        _lastFullBlocking = last;
        return count;
    }

    private double Lap()
    {
        var time = _clock.Elapsed.TotalMilliseconds;
        _clock.Restart();
        return time;
    }
}
