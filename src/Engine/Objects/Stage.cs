using Wendra.Engine.Touch;

namespace Wendra.Engine.Objects;

/// <summary>The running world: its objects, scenes, touch and view. The host steps it and asks it to draw.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>The game's usual frame rate, which counts in frames assume.</summary>
    public const int FramesPerSecond = 30;

    private readonly PriorityQueue<SceneObject, (long Frame, long Serial)> _destructions = new();
    private readonly DrawList _drawList;
    private readonly DrawList _lookList;
    private DrawList? _letGoList;
    private readonly List<ForeseenPicture> _comingPictures = [];
    private readonly List<SceneObject> _comingObjects = [];
    private readonly List<Texture> _forgonePictures = [];
    private long _lastSerial;
    private long _drawnFrame;

    /// <summary>How many of what was foreseen and let go were already there at the last check for a window.</summary>
    private (int Pictures, int Objects, int Forgone) _undrawn;

    /// <summary>The seconds of play and the frame at the last change of rate, from which time counts on.</summary>
    private (double Time, long Frame) _lastRateChange;

    /// <summary>Makes the stage of the current run.</summary>
    public Stage(Vector2 screenSize, LayerOrder layers)
    {
        RunScope.Set(this);
        ScreenSize = screenSize;
        Layers = layers;
        Camera = new Camera(this);
        Scenes = new SceneLoader(this);
        Touch = new TouchInput(this);
        _drawList = new DrawList(this);
        _lookList = new DrawList(this);
    }

    /// <summary>Raised when the game no longer needs the pictures that it is not showing.</summary>
    public event Action? UnloadRequested;

    public static Stage Current => RunScope.Get<Stage>();

    /// <summary>The screen as the game sees it. Swapping its sides turns the window.</summary>
    public Vector2 ScreenSize { get; set; }

    public LayerOrder Layers { get; }
    public Camera Camera { get; }
    public SceneLoader Scenes { get; }
    public TouchInput Touch { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;
    public long Frame { get; private set; }

    /// <summary>The frames a second for which the window asks. Seconds stay seconds across a change.</summary>
    public int TargetFrameRate
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == field)
                return;
            _lastRateChange = (Time, Frame);
            field = value;
        }
    } = FramesPerSecond;

    /// <summary>Seconds of one frame at the rate in force.</summary>
    public float DeltaTime => 1f / TargetFrameRate;

    /// <summary>Seconds of play, counted in updates at the rates in force as they were made.</summary>
    public double Time => _lastRateChange.Time + (double)(Frame - _lastRateChange.Frame) / TargetFrameRate;

    public bool QuitRequested { get; private set; }

    internal List<SceneObject> RootList { get; } = [];
    internal NameIndex Names { get; } = new();
    internal List<Component> Updating { get; } = [];
    internal Queue<Component> Starting { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Runs one frame: touches, updates, routines, then destructions and a pending scene load.</summary>
    public void Step()
    {
        Frame++;
        if (Frame - _drawnFrame > FramesPerSecond && Frame % FramesPerSecond == 0)
            DropUndrawn();
        StartComponents();
        Touch.Step();
        StartComponents();
        UpdateComponents();
        Routines.Step();
        RunDestructions();
        Scenes.Step();
        StartComponents();
    }

    /// <summary>
    /// The window's list of the present frame, back to front: it hands the window what was foreseen and let go since
    /// its last draw, and hears anew what the window is still painting. The list is reused by the next call.
    /// </summary>
    public DrawList Draw()
    {
        (_drawnFrame, _undrawn) = (Frame, default);
        return _drawList.Build(_comingPictures, _comingObjects, _forgonePictures);
    }

    /// <summary>
    /// The quads of the present frame, back to front, for a look at what is shown. It leaves what was foreseen and let
    /// go, and what the window told, to the window's next draw. The list is reused by the next call.
    /// </summary>
    public DrawList Look() => _lookList.BuildShown();

    /// <summary>
    /// Tells the window of a picture that a coming screen will show, at so many screen pixels for each of its own,
    /// so that it is painted while this one shows rather than in the frame in which it first appears.
    /// </summary>
    public void Foresee(Texture picture, float scale = 1) => _comingPictures.Add(new(picture, scale));

    /// <summary>
    /// The same for everything that an object not shown yet, and those under it, would draw in the next frame, at
    /// the size at which they would draw it.
    /// </summary>
    public void Foresee(SceneObject coming) => _comingObjects.Add(coming);

    /// <summary>
    /// Whether the window, as it drew the last frame, was still painting a picture of an object foreseen in it. Where
    /// no window tells, nothing is being painted. It is heard in the updates of the next frame.
    /// </summary>
    public bool IsPainting(SceneObject coming) => _drawList.IsPainting(coming);

    /// <summary>
    /// Foresees objects in every frame, from this one on, until the window has painted all their pictures: a screen
    /// that waits for this before it shows them never waits for a picture in the frame in which they first appear.
    /// </summary>
    public IEnumerator<Wait> PaintAhead(IReadOnlyList<SceneObject> coming)
    {
        do
        {
            foreach (var target in coming)
                Foresee(target);
            yield return Wait.Frame;
        }
        while (coming.Any(target => !target.IsDestroyed && IsPainting(target)));
    }

    /// <summary>
    /// Tells the window that a picture foreseen is not coming after all, unless it shows in this very frame, so that
    /// it need not keep it through its clear-outs.
    /// </summary>
    public void LetGo(Texture picture) => _forgonePictures.Add(picture);

    /// <summary>
    /// The same for every picture that an object foreseen, and those under it, would draw as they stand now: call it
    /// before the object is gone, as from its destroy hook.
    /// </summary>
    public void LetGo(SceneObject coming)
    {
        _letGoList ??= new DrawList(this);
        foreach (ref readonly var quad in _letGoList.BuildComing(coming))
            _forgonePictures.Add(quad.Texture);

        // The object is on its way out: the list would keep it, and all under it, until the next call.
        _letGoList.Forget();
    }

    /// <summary>
    /// The pass of a layer as it looks now, without the other passes, as a picture that stays so: a live picture in it
    /// is taken as it is now, and the capture may be painted on any thread.
    /// </summary>
    public Texture CapturePass(int layer)
    {
        var pass = Layers.PassOf(layer);
        var quads = Array.FindAll(Look().Quads.ToArray(), quad => Layers.PassOf(quad.Source.Owner.Layer) == pass);
        // The look would otherwise keep the screen, and all on it, until the next one.
        _lookList.Forget();
        return new PassTexture(
            ScreenSize,
            Array.ConvertAll(quads, static quad => quad.Texture is LiveTexture live
                ? quad with { Texture = live.Still() }
                : quad));
    }

    public void SetPaused(bool paused)
    {
        foreach (var component in FindAll<Component>().ToArray())
            component.Pause(paused);
    }

    /// <summary>The components of a type on all active objects. It walks the scene: keep it out of updates.</summary>
    public IEnumerable<T> FindAll<T>() =>
        RootList.SelectMany(root => root.Tree(includeInactive: false)).SelectMany(item => item.Components).OfType<T>();

    public void UnloadUnusedAssets() => UnloadRequested?.Invoke();

    /// <summary>Destroys the scene, then the objects kept across scenes, so that every destroy hook runs.</summary>
    public void Dispose()
    {
        foreach (var root in RootList.OrderBy(root => root.KeepAcrossScenes).ToArray())
            root.DestroyNow();
    }

    /// <summary>Calls into game code. A bug there is logged and must not take the other objects down with it.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception error)
        {
            Log.Fault(error);
        }
    }

    /// <summary>The frames that so many seconds take at the rate in force.</summary>
    internal long ToFrames(double seconds) => (long)Math.Ceiling(seconds * TargetFrameRate - 0.001);

    internal long NextSerial() => ++_lastSerial;

    /// <summary>Destroys an object at the end of the frame so many seconds away, after those due before.</summary>
    internal void Schedule(SceneObject doomed, float delaySeconds) =>
        _destructions.Enqueue(doomed, (Frame + ToFrames(delaySeconds), NextSerial()));

    internal void RunDestructions()
    {
        while (_destructions.TryPeek(out _, out var due) && due.Frame <= Frame)
            _destructions.Dequeue().DestroyNow();
    }

    /// <summary>
    /// A window draws every few updates however late it runs. Where none has drawn for a second, as in a game played
    /// without one, what was foreseen a second ago or more is for nobody, and would keep every screen that foresaw
    /// something; what was foreseen since may still be for a window that begins to draw.
    /// </summary>
    private void DropUndrawn()
    {
        _comingPictures.RemoveRange(0, _undrawn.Pictures);
        _comingObjects.RemoveRange(0, _undrawn.Objects);
        _forgonePictures.RemoveRange(0, _undrawn.Forgone);
        _undrawn = (_comingPictures.Count, _comingObjects.Count, _forgonePictures.Count);
    }

    private void StartComponents()
    {
        while (Starting.TryDequeue(out var component))
            component.Start();
    }

    private void UpdateComponents()
    {
        Updating.RemoveAll(static component => component.IsDestroyed);
        for (int i = 0, count = Updating.Count; i < count; i++)
        {
            var component = Updating[i];
            if (component is { HasStarted: true, Enabled: true, Owner.IsActive: true })
                component.Update();
        }
    }
}
