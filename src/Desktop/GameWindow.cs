using System.Runtime.InteropServices;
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

/// <summary>The window. It opens at once and starts the game as soon as the local server, if any, listens.</summary>
internal sealed class GameWindow : Xna.Game
{
    private const string Title = "ウェンドラ";
    private const string IconDrawing = "tomato";
    private const int SmallestSide = 240;

    /// <summary>After a longer stall the game does not race to catch up.</summary>
    private const int MostUpdatesToCatchUp = 4;

    private const int FramesBeforeReadingAhead = 3;
    /// <summary>How long the window manager has to place a reopened window, before a move is the player's.</summary>
    private const int FramesToSettle = 30;

    /// <summary>The shares of the display that a window takes: at first if that is roomy, and at most.</summary>
    private const float UsualShare = 2 / 3f;
    private const float LargestShare = 0.9f;

    private static readonly Vector2 Landscape = new(1136, 640);

    private readonly Xna.GraphicsDeviceManager graphics;
    private readonly string dataFolder;
    private readonly Task<LocalServerHost?> server;
    private readonly LogFile log;
    private readonly WindowInput input = new();
    private readonly Speakers? speakers;
    private FrameRenderer? renderer;
    private GameRun? run;
    private ReadAhead? readAhead;
    private Vector2 shape = Landscape;
    private Vector2? sizeBeforeTurn;
    private WindowPlace? place;
    private Xna.Point? reopenedAt;
    private int framesToSettle = FramesToSettle;
    private bool paused;
    private volatile bool signalled;
    private volatile SavedGameException? damage;

    public GameWindow(string dataFolder, Task<LocalServerHost?> server, LogFile log)
    {
        (this.dataFolder, this.server, this.log) = (dataFolder, server, log);
        speakers = Speakers.TryOpen(log);
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = Xna.Graphics.GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = Xna.Graphics.DepthFormat.None,
        };
        place = WindowPlace.Load(dataFolder);
        if (place is { Area: var kept })
            Prefer(new Vector2(kept.Width, kept.Height), DisplaySize);
        else
            Prefer(Vector2.Max(Landscape, Letterbox.Fit(Landscape, DisplaySize * UsualShare)));
        IsMouseVisible = true;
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

    private Vector2 Size => new(Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>Closes in good order, so that screens save their settings. A second signal is not held up.</summary>
    public void CloseOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !signalled;
        signalled = true;
    }

    /// <summary>Stops the game when the server meets a damaged row, before anything can be played on over it.</summary>
    public void StopOnDamage(Exception error)
    {
        if (error is SavedGameException damaged)
            damage = damaged;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = Title;
        Sdl.SDL_SetWindowMinimumSize(Window.Handle, SmallestSide, SmallestSide);
        Reopen();
        renderer = new FrameRenderer(GraphicsDevice, FrameRenderer.Wallpaper);
        using var icon = Drawings.Get(IconDrawing).Texture.Rasterize(density: 1);
        Sdl.SetIcon(Window.Handle, icon);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        base.Update(gameTime);
        Settle();
        if (damage is not null)
            throw damage;
        if (run is null && !server.IsCompleted)
            return;
        var stage = (run ??= StartRun()).Stage;

        if (paused != input.IsMinimized)
            stage.SetPaused(paused = input.IsMinimized);
        if (!paused)
        {
            input.Deliver(stage.Touch, new Letterbox(stage.ScreenSize, Size));
            stage.Step();
        }

        speakers?.Update(paused);
        Pace(stage.TargetFrameRate);
        Remember();
        if (stage.ScreenSize != shape)
            Turn(stage.ScreenSize);
        if (stage.QuitRequested || signalled)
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

    protected override bool BeginDraw() => !paused && base.BeginDraw();

    protected override void Draw(Xna.GameTime gameTime)
    {
        if (run is null)
        {
            GraphicsDevice.Clear(Xna.Color.Black);
            return;
        }

        renderer?.Draw(run.Stage.Draw());

        // Not sooner, or the emblem would have to queue behind it.
        if (run.Stage.Frame >= FramesBeforeReadingAhead)
            readAhead ??= new ReadAhead(Game.GameStart.Rehearse, Game.GameStart.FirstPictures);
    }

    protected override void OnExiting(object sender, Xna.ExitingEventArgs args)
    {
        place?.Save(dataFolder, log);
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            readAhead?.Dispose();
            run?.Dispose();
            renderer?.Dispose();
            speakers?.Dispose();
            input.Dispose();
        }

        base.Dispose(disposing);
    }

    private GameRun StartRun()
    {
        var desktop = new DesktopServices(log);
        var device = new Device
        {
            DataFolder = dataFolder,
            Clipboard = desktop,
            Browser = desktop,
            Notifier = desktop,
            Audio = speakers,
            Cameras = new V4l2Cameras(log.Write),
        };
        var started = new GameRun(device, server.GetAwaiter().GetResult(), log.Write);
        started.Stage.UnloadRequested += () => renderer?.Unload();
        return started;
    }

    /// <summary>Turns the window like a phone. Turning back restores the size that the player had given it.</summary>
    private void Turn(Vector2 newShape)
    {
        shape = newShape;
        if (Sdl.IsMaximized(Window.Handle))
            return;
        Prefer(sizeBeforeTurn ?? new Vector2(Size.Y, Size.X));
        sizeBeforeTurn = sizeBeforeTurn is null ? Size : null;
        graphics.ApplyChanges();
    }

    /// <summary>Puts the window back where the player left it, if that is still on a display.</summary>
    private void Reopen()
    {
        if (place is not { } kept || !Sdl.IsOnADisplay(kept.Area, SmallestSide / 2))
            return;
        Window.Position = kept.Area.Location;
        if (kept.IsMaximized)
            Sdl.SDL_MaximizeWindow(Window.Handle);
        else
            reopenedAt = kept.Area.Location;
    }

    /// <summary>
    /// A window placed before it is shown is framed afterwards by some window managers, which push its inside down by
    /// the title bar: each launch would open it that much lower than the last. Once it is framed it is moved back.
    /// </summary>
    private void Settle()
    {
        if (reopenedAt is not { } asked)
            return;
        var framed = Window.Position != asked;
        if (framed)
            Window.Position = asked;
        if (framed || --framesToSettle == 0)
            reopenedAt = null;
    }

    /// <summary>Notes where the window is, how large it is when upright, and whether it fills the display.</summary>
    private void Remember()
    {
        var isMaximized = Sdl.IsMaximized(Window.Handle);
        if (isMaximized || input.IsMinimized)
        {
            place = place is { } kept ? kept with { IsMaximized = isMaximized } : null;
            return;
        }

        var size = shape == Landscape ? Size : sizeBeforeTurn ?? new Vector2(Size.Y, Size.X);
        var area = new Xna.Rectangle(Window.Position.X, Window.Position.Y, (int)size.X, (int)size.Y);
        place = new WindowPlace(area, IsMaximized: false);
    }

    private void Prefer(Vector2 size) => Prefer(size, DisplaySize * LargestShare);

    private void Prefer(Vector2 size, Vector2 room)
    {
        size = Vector2.Round(Vector2.Min(size, Letterbox.Fit(size, room)));
        graphics.PreferredBackBufferWidth = (int)size.X;
        graphics.PreferredBackBufferHeight = (int)size.Y;
    }
}
