using System.Collections.Concurrent;
using System.Reflection;

namespace Wendra.Engine.Objects;

/// <summary>A behaviour on a scene object. An exception in a hook is logged and stops only that hook.</summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    private SceneObject? _owner;
    private bool _awaitsStart;
    private bool _destroyHookRan;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");
    public Stage Stage => Owner.Stage;

    /// <summary>Switches the per-frame update. Routines, drawing and touches go on.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsDestroyed { get; private set; }

    internal long Serial { get; private set; }
    internal bool HasStarted { get; private set; }

    /// <summary>Grows whenever the running routines must end; each routine remembers the value it began with.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Stage.Routines.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Runs an action after a wait, unless the object is deactivated first.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    internal void AttachTo(SceneObject target)
    {
        _owner = target;
        Serial = Stage.NextSerial();
        if (UpdatingTypes.GetOrAdd(GetType(), OverridesUpdate))
            Stage.Updating.Add(this);
        Attached();
        if (target.IsActive)
            NoteActive(true);
    }

    /// <summary>Runs as the component joins its object, before any hook of the game's.</summary>
    internal virtual void Attached()
    {
    }

    internal void NoteActive(bool active)
    {
        if (!active)
        {
            StopRoutines();
            OnHide();
        }
        else if (!HasStarted && !_awaitsStart)
        {
            _awaitsStart = true;
            Stage.Starting.Enqueue(this);
        }
    }

    internal void Create() => OnCreate();

    internal void Start()
    {
        _awaitsStart = false;
        if (IsDestroyed || !Owner.IsActive)
            return;
        HasStarted = true;
        Stage.Guard(this, static self => self.OnStart());
    }

    internal void Update() => Stage.Guard(this, static self => self.OnUpdate());

    internal void Pause(bool paused) => Stage.Guard(this, self => self.OnPause(paused));

    internal void RunDestroyHook()
    {
        if (_destroyHookRan)
            return;
        _destroyHookRan = true;
        Stage.Guard(this, static self => self.OnDestroy());
    }

    internal void Release()
    {
        IsDestroyed = true;
        StopRoutines();
    }

    /// <summary>Runs as the component is added.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the first update, when the object is active.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every frame while the object is active, in the order in which components were added.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs on active objects when the window is minimised (true) or restored (false).</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Runs when the object stops being active, put away itself or with one that holds it.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Runs on destruction, scene unload and quit, also when the object is inactive.</summary>
    protected virtual void OnDestroy()
    {
    }

    private static bool OverridesUpdate(Type type) =>
        type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
