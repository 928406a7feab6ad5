using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Wendra.Desktop;
using Wendra.Engine.Devices;
using Wendra.Game.App;
using Wendra.LocalServer;
using Wendra.Protocol;

namespace Wendra.Harness;

/// <summary>
/// The whole client against a real local server, without window or sound, on one clock that only the test moves.
/// A game belongs to the thread that made it, so journeys are plain synchronous tests. What it is told to do, and
/// what it is asked to read, go through <see cref="GameInput"/>, <see cref="ScreenReading"/> and
/// <see cref="JourneyStarts"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <summary>What the title's start area says.</summary>
    public const string StartCaption = "タップしてスタート";

    internal const double DefaultWaitSeconds = 30;

    private const string BareScene = "Bare";

    private static readonly TimeSpan LongestTransfer = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Japan = TimeSpan.FromHours(9);
    private static readonly TimeSpan MachineOffset = TimeSpan.FromHours(-5);

    /// <summary>When a game begins unless told another moment: noon in the village, on a Monday in June.</summary>
    public static readonly DateTimeOffset Noon = new(2025, 6, 2, 12, 0, 0, Japan);

    private readonly ConcurrentQueue<string> _faults = [];
    private readonly string _journey;
    private readonly IGameWatcher? _watcher = Watcher;
    private GameRun? _run;
    private readonly bool _isGuest;
    private string _installation = "";
    private bool _failed;

    /// <summary>The game time that handlers of <see cref="Stepped"/> have played on this stage.</summary>
    private double _playedByHandlers;

    /// <summary>Starts a server and the client on an empty data folder. No frame has run yet.</summary>
    public TestGame([CallerMemberName] string journey = "")
        : this(saved: null, Noon, journey)
    {
    }

    /// <summary>The same on a copy of saved files, and at another time.</summary>
    public TestGame(SavedFiles? saved, DateTimeOffset now, [CallerMemberName] string journey = "")
        : this(saved, now, ServerAccess.Private, journey)
    {
    }

    /// <summary>
    /// A second player on an installation of their own, against the server of <paramref name="host"/>, which must be
    /// open to others (see <see cref="Hosting"/>). Both share the host's clock, so each one's frames move it.
    /// </summary>
    public TestGame(TestGame host, [CallerMemberName] string journey = "")
    {
        _journey = journey;
        _isGuest = true;
        Clock = host.Clock;
        Server = host.Server;
        Launch();
    }

    private TestGame(SavedFiles? saved, DateTimeOffset now, ServerAccess access, string journey)
    {
        _journey = journey;
        saved?.CopyTo(DataFolder);
        DrawKey.Place(GameRun.ServerFolder(DataFolder));
        Clock = new FakeTimeProvider(now.ToUniversalTime());
        // A machine far from Japan, whose day differs from the village's for much of it: the game keeps Japan's hours.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Machine", MachineOffset, "Machine", "Machine"));
        try
        {
            Server = Bounded(GameRun.StartServerAsync(DataFolder, Clock, access), "the server to start");
        }
        catch
        {
            Directory.Delete(DataFolder, recursive: true);
            throw;
        }

        Server.Faulted += error => _faults.Enqueue($"Server: {error}");
        Launch();
    }

    /// <summary>
    /// Watches the games that this thread makes from now on, which would otherwise run unwatched: the benchmark of
    /// first openings plays whole journeys under one.
    /// </summary>
    [field: ThreadStatic]
    public static IGameWatcher? Watcher { get; set; }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("wendra-").FullName;
    /// <summary>The machine's clock, which the test moves. Its zone is not Japan's.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>Now on the village's clock, Japan's, by which the game writes its dates.</summary>
    public DateTimeOffset VillageNow => TimeZoneInfo.ConvertTime(Clock.GetUtcNow(), VillageTime.Zone);
    public LocalServerHost Server { get; }
    public Wire Wire { get; } = new();
    public FakeDesktop Desktop { get; } = new();
    public FakeCameras Cameras { get; } = new();

    /// <summary>Where the next launch keeps the player's pictures; unset, a folder beside the data folder.</summary>
    public string? PictureFolder { get; set; }

    /// <summary>Everything that the client has logged, faults apart.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>Runs as each line is logged, faults apart, to see what stands at that moment.</summary>
    public Action<string>? OnLogged { get; set; }

    /// <summary>Faults that the journey brings about on purpose. They are logged, and do not fail it.</summary>
    public List<string> ExpectedFaults { get; } = [];

    /// <summary>What a frame does. The benchmark puts one here that also draws, and takes the time.</summary>
    public Action<Stage> RunFrame { get; set; } = stage => stage.Step();

    /// <summary>
    /// Told of each frame's list by a window that draws it, once it has drawn it: what was foreseen and let go since
    /// the window's last draw is in that list alone. The harness by itself draws nothing, and tells nothing.
    /// </summary>
    public Action<DrawList>? WindowDrew { get; set; }

    public Stage Stage => _run?.Stage ?? throw new InvalidOperationException("The game is closed.");
    public string Scene => Stage.Scenes.ActiveName;

    /// <summary>A game in an empty scene in place of its first one, for showing a single pop-up or view.</summary>
    public static TestGame Bare([CallerMemberName] string journey = "")
    {
        var game = new TestGame(journey);
        game.Stage.Scenes.Register(BareScene, AppManager.Current.Init);
        game.Stage.Scenes.Load(BareScene);
        game.Step();
        return game;
    }

    /// <summary>A game whose server other installations may call, for a second player made with the host.</summary>
    public static TestGame Hosting([CallerMemberName] string journey = "") =>
        new(saved: null, Noon, new ServerAccess(Open: true), journey);

    /// <summary>Runs frames. Each waits for the answers on the wire first, so no game time passes over them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitTransfers();
            Clock.Advance(TimeSpan.FromSeconds(1) / Stage.TargetFrameRate);
            RunFrame(Stage);
            CheckFaults();
            var (stage, time, played) = (Stage, Stage.Time, _playedByHandlers);
            Stepped?.Invoke();
            // Set, not added to: what the handlers played holds what handlers played in the frames that they ran.
            if (_run?.Stage == stage)
                _playedByHandlers = played + (stage.Time - time);
        }
    }

    /// <summary>Plays on for a while without touching anything.</summary>
    public void Play(double seconds)
    {
        for (var end = OwnTime + seconds; !IsPast(end);)
            Step();
    }

    /// <summary>Moves the clock of client and server at a stroke, and runs one frame.</summary>
    public void Advance(TimeSpan time)
    {
        AwaitTransfers();
        Clock.Advance(time);
        Step();
    }

    public void WaitUntil(
        Func<bool> condition,
        double seconds = DefaultWaitSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWait(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    public void WaitForScene(string name, double seconds = DefaultWaitSeconds) =>
        WaitUntil(() => Scene == name, seconds, $"scene {name}");

    /// <summary>Minimises the window for a while and restores it.</summary>
    public void Minimize(TimeSpan time) => Minimize(time, () => { });

    /// <summary>Minimises the window for a while, lets something happen at the end of it, and restores it.</summary>
    public void Minimize(TimeSpan time, Action meanwhile)
    {
        Stage.SetPaused(true);
        AwaitTransfers();
        Clock.Advance(time);
        meanwhile();
        Stage.SetPaused(false);
        Step();
    }

    /// <summary>Closes the client and opens it again on the same files, perhaps some time later.</summary>
    public void Restart(TimeSpan later = default)
    {
        Close();
        CheckFaults();
        Clock.Advance(later);
        Launch();
    }

    /// <summary>Goes over to another installation on the same server. The first one has the empty name.</summary>
    public void SwitchInstallation(string name)
    {
        _installation = name;
        Restart();
    }

    /// <summary>Writes shots/name.png when screenshots are switched on; by default at the design size.</summary>
    public void Screenshot(string name, ShotSize? window = null)
    {
        _watcher?.Shown(this, name);
        Save(name, window);
        CheckFaults();
    }

    public void Dispose()
    {
        Close();
        Wire.Dispose();
        if (!_isGuest)
            Bounded(Task.Run(() => Server.DisposeAsync().AsTask()), "the server to close");
        Directory.Delete(DataFolder, recursive: true);
        if (!_failed)
            CheckFaults();
    }

    /// <summary>The frame as the player's renderer draws it in a window of that size. It needs a display.</summary>
    internal SKImage Capture(int width, int height)
    {
        var frame = Stage.Look();
        return Screenshots.Render(renderer => renderer.Capture(frame, width, height), _faults.Enqueue);
    }

    private void Launch()
    {
        var device = new Device
        {
            DataFolder = Path.Combine(DataFolder, _installation),
            PictureFolder = PictureFolder ?? Path.Combine(DataFolder, _installation + "-pictures"),
            Clock = Clock,
            Network = Wire.Connect(),
            Clipboard = Desktop,
            Browser = Desktop,
            Notifier = Desktop,
            Audio = Desktop,
            Cameras = Cameras,
        };
        _run = _isGuest ? new GameRun(device, Server.BaseAddress, Note) : new GameRun(device, Server, Note);
        _playedByHandlers = 0;
        _watcher?.Launched(this);
    }

    private void Close()
    {
        if (_run is null)
            return;
        AwaitTransfers();
        _run.Dispose();
        _run = null;
    }

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Fault && !ExpectedFaults.Contains(message))
            _faults.Enqueue(message);
        else
        {
            Logged.Add(message);
            OnLogged?.Invoke(message);
        }
    }

    internal bool TryWait(Func<bool> condition, double seconds)
    {
        for (var end = OwnTime + seconds; !condition(); Step())
        {
            if (IsPast(end))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The game's time less what handlers of <see cref="Stepped"/> played, by which waits and plays are measured: a
    /// handler that plays on, as the fault sweep does to meet a mishap, uses up nothing of the wait it breaks into.
    /// </summary>
    private double OwnTime => Stage.Time - _playedByHandlers;

    /// <summary>Whether the wait's time has come to a moment, give or take the rounding of its frames.</summary>
    private bool IsPast(double time) => OwnTime >= time - 1e-9;

    private void AwaitTransfers()
    {
        var start = Stopwatch.GetTimestamp();
        var device = Device.Current;
        while (device.Network.InFlight.ToArray() is var transfers
            && (transfers.Length > Wire.Hanging || device.Workers.InFlight.Count > 0))
        {
            if (Stopwatch.GetElapsedTime(start) > LongestTransfer && !_failed)
                throw Failure("The server does not answer.");
            if (_failed)
                return;
            Task.WaitAny([.. transfers, .. device.Workers.InFlight], TimeSpan.FromMilliseconds(10));
        }
    }

    /// <summary>
    /// Waits for the server's own work that no frame waits for, as long as for a transfer: a stuck one fails this
    /// journey alone, saying what it waited for, rather than holding up the whole run.
    /// </summary>
    private static void Bounded(Task work, string what)
    {
        try
        {
            work.WaitAsync(LongestTransfer).GetAwaiter().GetResult();
        }
        catch (TimeoutException) when (!work.IsCompleted)
        {
            throw new JourneyException($"Waited {LongestTransfer.TotalSeconds} s in vain for {what}.");
        }
    }

    private static T Bounded<T>(Task<T> work, string what)
    {
        Bounded((Task)work, what);
        return work.Result;
    }

    private void CheckFaults()
    {
        if (!_faults.IsEmpty)
            throw Failure(string.Join('\n', _faults.Distinct()));
    }

    private void Save(string name, ShotSize? window)
    {
        if (!Screenshots.AreOn)
            return;
        var (width, height) = window ?? new ShotSize((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y);
        using var image = Capture(width, height);
        Screenshots.Save(name, image);
    }

    /// <summary>An error that tells what the player would be looking at.</summary>
    public JourneyException Failure(string problem)
    {
        _failed = true;
        if (_run is null)
            return new JourneyException(problem);
        Save($"failed-{_journey}", null);
        return new JourneyException($"""
            {problem}
            Scene: {Scene}, frame {Stage.Frame}
            Texts: {string.Join(" | ", this.Texts).ReplaceLineEndings("⏎")}
            Last requests: {string.Join(", ", Wire.Sent.TakeLast(6).Select(request => request.Name))}
            Last log lines: {string.Join(" | ", Logged.TakeLast(4).Select(line => line[..Math.Min(line.Length, 160)]))}
            """);
    }
}

/// <summary>The size of the window that a screenshot is drawn in.</summary>
public readonly record struct ShotSize(int Width, int Height);

/// <summary>Something that runs the frames of a thread's games and hears what they show.</summary>
public interface IGameWatcher
{
    /// <summary>A game has launched, or launched again on its files; its stage is new.</summary>
    void Launched(TestGame game);

    /// <summary>The journey has come to a sight worth a screenshot.</summary>
    void Shown(TestGame game, string name);
}
