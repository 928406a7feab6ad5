using System.Runtime.InteropServices;
using SkiaSharp;
using Wendra.Art;
using Wendra.Art.Svg;
using Wendra.Desktop.Input;
using Wendra.Desktop.Platform;
using Wendra.Desktop.Platform.Cameras;
using Wendra.Desktop.Rendering;
using Wendra.Desktop.Sound;
using Wendra.LocalServer;
using Wendra.LocalServer.Storage;

namespace Wendra.Desktop;

/// <summary>
/// The window. It opens at once and starts the game as soon as the local server, if any, listens: the emblem shows
/// while the server opens its database, and the first call waits for it.
/// </summary>
internal sealed class GameWindow : Xna.Game, IClosingWindow
{
    private const string Title = "ウェンドラ";
    private const string IconDrawing = "tomato";
    private const int SmallestSide = 240;

    /// <summary>After a longer stall the game does not race to catch up.</summary>
    private const int MostUpdatesToCatchUp = 4;

    private const int FramesBeforeReadingAhead = 3;

    /// <summary>How long a closing window waits for the sound device to finish opening.</summary>
    private static readonly TimeSpan LongestSoundOpening = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a closing window waits for the drawing being read ahead, on top of the time that the run and the
    /// server take to close, while the reading winds down.
    /// </summary>
    private static readonly TimeSpan LongestReading = TimeSpan.FromSeconds(4);

    /// <summary>The shares of the display that a window takes: at first if that is roomy, and at most.</summary>
    private const float UsualShare = 2 / 3f;
    private const float LargestShare = 0.9f;

    /// <summary>The game's screen on its side, as every run begins.</summary>
    private static readonly Vector2 Landscape = Game.App.ScreenShape.LandscapeSize;

    #pragma warning disable CA2213 // The game that it registered with disposes it.
    private readonly Xna.GraphicsDeviceManager _graphics;
    #pragma warning restore CA2213
    private readonly string _dataFolder;
    private readonly ServerStart? _server;
    private readonly TimeProvider _clock;
    private readonly LogFile _log;
    private readonly WindowInput _input = new();
    private readonly Task<Speakers?> _speakers;
    private readonly TaskCompletionSource _firstFrame;
    private FrameRenderer? _renderer;
    private GameRun? _run;
    #pragma warning disable CA2213 // Closed as the window closes, with a wait that has an end.
    private ReadAhead? _readAhead;
    #pragma warning restore CA2213
    private Task<SKBitmap>? _icon;
    /// <summary>The shape that the window's own size was given for: a maximised one keeps it until restored.</summary>
    private Vector2 _sizedShape = Landscape;
    /// <summary>The size of a maximised window, which a restored one keeps a moment before taking its own.</summary>
    private Vector2? _maximizedSize;
    /// <summary>The sizes that the player last gave the window lying and standing, kept as it turns.</summary>
    private Vector2? _lyingSize;
    private Vector2? _standingSize;
    /// <summary>Where the last turn moved the window to fit it onto the display, from where it stood.</summary>
    private MovedToFit? _movedToFit;
    private FittedLying? _lyingPlace;
    private WindowPlace? _place;
    private ReopenedPlace? _reopening;
    private RestoredPlace? _restoring;
    private bool _paused;
    private bool _hasUpdated;
    private bool _isTornDown;
    private volatile bool _signalled;
    private volatile SavedGameException? _damage;

    /// <param name="clock">The game's clock, the server's too.</param>
    /// <param name="firstFrame">Set once the game's first frame is on the screen.</param>
    public GameWindow(
        string dataFolder, TimeProvider clock, ServerStart? server, LogFile log, TaskCompletionSource firstFrame)
    {
        (this._dataFolder, this._clock, this._server) = (dataFolder, clock, server);
        (this._log, this._firstFrame) = (log, firstFrame);
        ReadAhead.First(Game.GameStart.Emblem);
        // The sound card opens beside the window's device, which the first frame waits for longer.
        _speakers = Task.Run(() => Speakers.TryOpen(log));
        _graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = Xna.Graphics.GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = Xna.Graphics.DepthFormat.None,
        };
        _place = WindowPlace.Load(dataFolder);
        if (_place is { Area: var kept })
            Prefer(new Vector2(kept.Width, kept.Height), DisplaySize);
        else
            Prefer(Vector2.Max(Landscape, Letterbox.Fit(Landscape, DisplaySize * UsualShare)));
        IsMouseVisible = true;
        // The first frame is drawn as soon as its two steps are made, rather than once a period has passed since the
        // first of them, which the loop would wait out with a fixed step. The second step sets the pace again.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Pace(Stage.FramesPerSecond);
        Window.AllowUserResizing = true;
    }

    private static Vector2 DisplaySize
    {
        get
        {
            var mode = Xna.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return new Vector2(mode.Width, mode.Height);
        }
    }

    /// <summary>The speakers once the game has them: the run waits for their opening as it starts.</summary>
    private Speakers? Sound => _speakers.IsCompletedSuccessfully ? _speakers.Result : null;

    private Vector2 Size => new(Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>Closes in good order, so that screens save their settings. A second signal is not held up.</summary>
    public void CloseOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !_signalled;
        _signalled = true;
    }

    /// <summary>Stops the game when the server meets a damaged row, before anything can be played on over it.</summary>
    public void StopOnDamage(Exception error)
    {
        if (error is SavedGameException damaged)
            _damage = damaged;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = Title;
        Sdl.SDL_SetWindowMinimumSize(Window.Handle, SmallestSide, SmallestSide);
        Reopen();
        _renderer = new FrameRenderer(GraphicsDevice, FrameRenderer.Wallpaper);
        // Painted beside the first frames: it is the first drawing read, and reading the first one takes a while.
        _icon = Task.Run(() => Drawings.Get(IconDrawing).Texture.Rasterize(density: 1));
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        base.Update(gameTime);
        IsFixedTimeStep = _hasUpdated;
        _hasUpdated = true;
        Settle();
        SettleRestored();
        ShowIcon();
        if (_damage is not null)
            throw _damage;
        // A server that cannot open stops the game as a damaged row does, in the window's own thread.
        if (_server?.Opened is { IsFaulted: true } failed)
            failed.GetAwaiter().GetResult();
        // So does a launch whose reading ahead fails in the steps that the game set up for it.
        _readAhead?.ThrowIfFailed();
        if (_run is null && _server is { Listening.IsCompleted: false })
            return;
        var stage = (_run ??= StartRun()).Stage;

        if (_paused != _input.IsMinimized)
            stage.SetPaused(_paused = _input.IsMinimized);
        if (!_paused)
        {
            var box = new Letterbox(stage.ScreenSize, Size);
            _input.Deliver(stage.Touch, box);
            stage.Step();
            _input.FollowTyping(box);
        }

        Sound?.Update(_paused);
        Pace(stage.TargetFrameRate);
        Remember();
        if (Sdl.IsMaximized(Window.Handle))
            _maximizedSize = Size;
        else if (_maximizedSize != Size)
            _maximizedSize = null;
        if (stage.ScreenSize != _sizedShape && !_input.IsMinimized && _maximizedSize is null)
            Turn(stage.ScreenSize);
        if (stage.QuitRequested || _signalled)
            Exit();
    }

    /// <summary>Steps at the game's frame rate.</summary>
    private void Pace(int framesPerSecond)
    {
        var step = TimeSpan.FromSeconds(1) / framesPerSecond;
        if (TargetElapsedTime == step)
            return;
        TargetElapsedTime = step;
        MaxElapsedTime = step * MostUpdatesToCatchUp;
    }

    protected override bool BeginDraw() => !_paused && base.BeginDraw();

    protected override void Draw(Xna.GameTime gameTime)
    {
        if (_run is null)
        {
            GraphicsDevice.Clear(Xna.Color.Black);
            return;
        }

        _renderer?.Draw(_run.Stage.Draw());

        // Not sooner, or the emblem would have to queue behind it.
        if (_readAhead is null && _run.Stage.Frame >= FramesBeforeReadingAhead)
        {
            var sounds = new SoundsAhead(
                Game.GameStart.SoundsAhead, ArtLibrary.Shared, fault => _log.Write(LogLevel.Fault, fault));
            _readAhead = new ReadAhead(
                Game.GameStart.Rehearse, Game.GameStart.PrepareFirstScreens, sounds, Game.GameStart.FirstPictures);
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_run is null)
            return;
        _firstFrame.TrySetResult();
        // The loop waits out the rest of the step after this.
        _renderer?.BetweenFrames();
    }

    protected override void OnExiting(object sender, Xna.ExitingEventArgs args)
    {
        // A window resized and closed within one frame would otherwise keep the place of the frame before. A signal
        // can end a frame that runs late before it has read the display's last news, such as a move or a new size.
        Sdl.SDL_PumpEvents();
        Remember();
        _place?.Save(_dataFolder, _log, new DiskSync());
        base.OnExiting(sender, args);
    }

    public void EndPlay()
    {
        // Closed before it showed anything, it leaves the database as it is.
        _firstFrame.TrySetCanceled();
        // The reading ahead winds down meanwhile, after the drawing at hand.
        _readAhead?.Stop();
        _run?.Dispose();
        _run = null;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_isTornDown)
        {
            _isTornDown = true;
            EndPlay();
            if (_readAhead?.Close(LongestReading) == false)
                _log.Write(LogLevel.Warning, "The drawings read ahead had not stopped as the window closed.");
            _icon?.DisposeWhenMade();
            _renderer?.Dispose();
            Speakers.Close(_speakers, LongestSoundOpening);
            _input.Dispose();
        }

        base.Dispose(disposing);
    }

    private void ShowIcon()
    {
        if (_icon is not { IsCompleted: true } painted)
            return;
        _icon = null;
        using var icon = painted.GetAwaiter().GetResult();
        Sdl.SetIcon(Window.Handle, icon);
    }

    private GameRun StartRun()
    {
        var desktop = new DesktopServices(_log);
        var device = new Device
        {
            DataFolder = _dataFolder,
            Clock = _clock,
            Clipboard = desktop,
            Browser = desktop,
            Notifier = desktop,
            Audio = _speakers.GetAwaiter().GetResult(),
            Cameras = new V4l2Cameras(_log.Write),
        };
        var started = new GameRun(device, _server?.Listening.GetAwaiter().GetResult(), _server?.Key, _log.Write);
        started.Stage.UnloadRequested += () => _renderer?.Unload();
        return started;
    }

    /// <summary>
    /// Turns the window like a phone, about its upper left corner. Each shape comes back at the size that the player
    /// last gave it, and one not yet seen at the other's size turned. A window that would stand out past the display is
    /// moved onto it, and turned back it returns to where it stood. A window that fills the display turns once the
    /// player restores it.
    /// </summary>
    private void Turn(Vector2 shape)
    {
        _sizedShape = shape;
        var standing = shape.Y > shape.X;
        if (standing)
            _lyingSize = Size;
        else
            _standingSize = Size;
        // It stays on the display that it was on, though turned it may reach further onto another.
        var was = Sdl.Area(Window.Handle);
        // The player may have made it larger than the game would, as a kept place may be.
        if ((standing ? _standingSize : _lyingSize) is { } given)
            Prefer(given, DisplaySize);
        else
            Prefer(new Vector2(Size.Y, Size.X));
        _graphics.ApplyChanges();
        if (Sdl.IsMaximized(Window.Handle))
            return;
        // A window that the last turn moved comes back to where it stood, unless the player has moved it since.
        var corner = Window.Position;
        if (_movedToFit is { } moved && moved.To == corner)
            corner = moved.From;
        _movedToFit = null;
        // Turned about its corner, a window that lay in the middle of the display would stand out past its bottom.
        var turned = new Xna.Rectangle(
            corner, new Xna.Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight));
        var fitted = Sdl.OntoDisplay(Window.Handle, turned, was) ?? corner;
        if (fitted != corner)
            _movedToFit = new MovedToFit(corner, fitted);
        if (fitted != Window.Position)
            Window.Position = fitted;
    }

    /// <summary>Puts the window back where the player left it, if that is still on a display.</summary>
    private void Reopen()
    {
        if (_place is not { } kept || !Sdl.IsOnADisplay(kept.Area, SmallestSide / 2))
            return;
        Window.Position = kept.Area.Location;
        if (kept.IsMaximized)
        {
            Sdl.SDL_MaximizeWindow(Window.Handle);
            _restoring = new RestoredPlace(kept.Area.Location);
        }
        else
        {
            var asked = kept.Area with
            {
                Width = _graphics.PreferredBackBufferWidth, Height = _graphics.PreferredBackBufferHeight,
            };
            _reopening = new ReopenedPlace(asked, Sdl.UsableDisplays);
        }
    }

    /// <summary>Puts a window reopened where it was left back there as the window manager frames it.</summary>
    private void Settle()
    {
        if (_reopening is null)
            return;
        var window = Window.Handle;
        var (position, size) = _reopening.Follow(Sdl.Area(window), Sdl.Borders(window));
        if (size is { } asked)
        {
            Prefer(new Vector2(asked.X, asked.Y), DisplaySize);
            _graphics.ApplyChanges();
        }

        if (position is { } place)
            Window.Position = place;
        if (_reopening.IsDone)
            _reopening = null;
    }

    /// <summary>
    /// A window reopened maximised is framed while it fills the display, and the window manager would restore it
    /// lower by the title bar than where it was left: each launch would leave it that much lower again. It is moved
    /// back once the player restores it.
    /// </summary>
    private void SettleRestored()
    {
        if (_restoring is null || _input.IsMinimized)
            return;
        var window = Window.Handle;
        if (_restoring.Follow(Sdl.IsMaximized(window), Window.Position, Sdl.Borders(window)) is { } asked)
            Window.Position = asked;
        if (_restoring.IsDone)
            _restoring = null;
    }

    /// <summary>
    /// Notes where the window lies and how large it is lying on its side, as the next launch opens it, and whether it
    /// fills the display.
    /// </summary>
    private void Remember()
    {
        var isMaximized = Sdl.IsMaximized(Window.Handle);
        if (isMaximized || _input.IsMinimized)
        {
            _place = _place is { } kept ? kept with { IsMaximized = isMaximized } : null;
            return;
        }

        var now = Sdl.Area(Window.Handle);
        var size = new Vector2(now.Width, now.Height);
        if (_sizedShape != Landscape)
        {
            size = _lyingSize ?? new Vector2(size.Y, size.X);
            now.Location = LyingPlace(now, new Xna.Point((int)size.X, (int)size.Y));
        }

        _place = new WindowPlace(now with { Width = (int)size.X, Height = (int)size.Y }, IsMaximized: false);
    }

    /// <summary>
    /// Where a standing window is to lie as the next launch opens it: where it lay if a turn moved it only to fit,
    /// else at its corner as far onto its display as it must be to fit there lying.
    /// </summary>
    private Xna.Point LyingPlace(Xna.Rectangle standing, Xna.Point lyingSize)
    {
        if (_movedToFit is { } moved && moved.To == standing.Location)
            return moved.From;
        // Asked at every frame, the displays are read only when the window has moved or been resized.
        if (_lyingPlace is not { } kept || kept.Standing != standing || kept.Lying.Size != lyingSize)
        {
            var lying = new Xna.Rectangle(standing.Location, lyingSize);
            lying.Location = Sdl.OntoDisplay(Window.Handle, lying, standing) ?? lying.Location;
            _lyingPlace = kept = new FittedLying(standing, lying);
        }

        return kept.Lying.Location;
    }

    /// <summary>A move that a turn made to keep the window on the display, and where it stood before.</summary>
    private readonly record struct MovedToFit(Xna.Point From, Xna.Point To);

    /// <summary>Where a window standing so is to lie, fitted onto its display.</summary>
    private readonly record struct FittedLying(Xna.Rectangle Standing, Xna.Rectangle Lying);

    private void Prefer(Vector2 size) => Prefer(size, DisplaySize * LargestShare);

    private void Prefer(Vector2 size, Vector2 room)
    {
        size = Vector2.Round(Vector2.Min(size, Letterbox.Fit(size, room)));
        _graphics.PreferredBackBufferWidth = (int)size.X;
        _graphics.PreferredBackBufferHeight = (int)size.Y;
    }
}
