using System.Buffers;

namespace Wendra.Engine.Objects;

/// <summary>A named node of the scene with a pose, a layer, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private string _name;
    private Pose _local = Pose.Identity;
    private Pose _world;
    private bool _worldIsKnown;

    /// <summary>Makes an active object at the origin of its parent, on the parent's layer.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Stage = Stage.Current;
        Serial = Stage.NextSerial();
        this._name = name;
        Layer = parent?.Layer ?? 0;
        Stage.Names.Add(this);
        Attach(parent);
    }

    public Stage Stage { get; }
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The walks of every frame read the lists themselves: through the read-only interface each count and item is a
    // call that the runtime looks up anew.
    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Kept out of the frame, with all below it, while it goes on as before: what it would draw is foreseen instead,
    /// so that its pictures are painted by the time it is shown. For what lies under a cover.
    /// </summary>
    public bool Veiled { get; set; }

    /// <summary>
    /// Kept out of the frame and out of foresight alike, with all below it, while it goes on as before: for what
    /// would be drawn for a view that is yet to be set, and so painted at sizes that it will never show at.
    /// </summary>
    public bool Unseen { get; set; }

    /// <summary>A root object with this flag survives scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    internal long Serial { get; }

    public string Name
    {
        get => _name;
        set
        {
            Stage.Names.Remove(this);
            _name = value;
            if (!IsDestroyed)
                Stage.Names.Add(this);
        }
    }

    /// <summary>The names from the root down to this object, for messages.</summary>
    public string Path => Parent is null ? _name : $"{Parent.Path}/{_name}";

    /// <summary>The oldest active object of that name, anywhere in the scene.</summary>
    public static SceneObject? Find(string name) => Stage.Current.Names.Find(name, includeInactive: false);

    /// <summary>Like <see cref="Find"/>, but inactive objects count too.</summary>
    public static SceneObject? FindAny(string name) => Stage.Current.Names.Find(name, includeInactive: true);

    /// <summary>The direct child of that name, active or not.</summary>
    public SceneObject? FindChild(string childName) => _children.Find(child => child._name == childName);

    /// <summary>This object and everything below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = true) =>
        includeInactive || IsActive ? _children.SelectMany(child => child.Tree(includeInactive)).Prepend(this) : [];

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>
    /// Grows with each <see cref="SetActive"/>, so that whoever put the object aside for a while can tell, before
    /// showing it again, whether something else has shown or hidden it meanwhile.
    /// </summary>
    public int ActiveSettings { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        ActiveSettings++;
        RefreshActive();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new ArgumentException($"{Path} cannot become its own descendant.", nameof(parent));
        }

        if (IsDestroyed)
            return;
        var before = World;
        Siblings.Remove(this);
        Attach(parent);
        if (keepWorldPose)
            World = before;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and runs its creation hook at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        Adopt(component);
        component.Create();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T wanted)
                return wanted;
        }

        return null;
    }

    /// <summary>The components of a type on this object and its descendants, inactive ones included.</summary>
    public IEnumerable<T> GetInTree<T>() => Tree().SelectMany(item => item._components).OfType<T>();

    /// <summary>Destroys the object and all below it at the end of this frame, or after a delay.</summary>
    public void Destroy(float delaySeconds = 0) => Stage.Schedule(this, delaySeconds);

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Every hook runs while the whole tree still stands, since hooks often reach for their children. The hooks
        // are found before the first runs, as one may add to the tree or take from it; a page of rows let go at once
        // is some hundreds of objects, which a walk by iterators allocated for at every level of each.
        var components = ArrayPool<Component>.Shared.Rent(CountInTree());
        var count = ListInTree(components, 0);
        for (var i = 0; i < count; i++)
            components[i].RunDestroyHook();
        ArrayPool<Component>.Shared.Return(components, clearArray: true);
        Siblings.Remove(this);
        Release();
    }

    /// <summary>The components of this object and of all below it.</summary>
    private int CountInTree()
    {
        var count = _components.Count;
        foreach (var child in _children)
            count += child.CountInTree();
        return count;
    }

    /// <summary>Writes the components of the tree from a place on, in the order of <see cref="Tree"/>.</summary>
    private int ListInTree(Component[] into, int at)
    {
        foreach (var component in _components)
            into[at++] = component;
        foreach (var child in _children)
            at = child.ListInTree(into, at);
        return at;
    }

    private List<SceneObject> Siblings => Parent?._children ?? Stage.RootList;

    private void Adopt(Component component)
    {
        _components.Add(component);
        component.AttachTo(this);
    }

    private void Attach(SceneObject? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        RefreshActive();
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    private void RefreshActive()
    {
        var active = !IsDestroyed && ActiveSelf && (Parent?.IsActive ?? true);
        if (active == IsActive)
            return;
        IsActive = active;
        foreach (var component in _components)
            component.NoteActive(active);
        foreach (var child in _children)
            child.RefreshActive();
    }

    private void Release()
    {
        IsDestroyed = true;
        IsActive = false;
        Stage.Names.Remove(this);
        foreach (var component in _components)
            component.Release();
        foreach (var child in _children)
            child.Release();
    }

    public Pose Local
    {
        get => _local;
        set
        {
            _local = value;
            Invalidate();
        }
    }

    public Pose World
    {
        get
        {
            if (!_worldIsKnown)
            {
                _world = Parent?.World.ToWorld(_local) ?? _local;
                _worldIsKnown = true;
            }

            return _world;
        }
        set => Local = Parent?.World.ToLocal(value) ?? value;
    }

    /// <summary>The world position. A smaller z is nearer.</summary>
    public Vector3 Position
    {
        get => new(World.Position, (float)World.Depth);
        set => MoveTo(value.XY(), value.Z);
    }

    public Vector3 LocalPosition
    {
        get => new(_local.Position, (float)_local.Depth);
        set => Local = _local with { Position = value.XY(), Depth = value.Z };
    }

    /// <summary>The local scale. Negative values mirror.</summary>
    public Vector2 Scale
    {
        get => _local.Scale;
        set => Local = _local with { Scale = value };
    }

    /// <summary>The local turn in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => _local.Rotation;
        set => Local = _local with { Rotation = value };
    }

    /// <summary>Moves to a world point, keeping the depth.</summary>
    public void MoveTo(Vector2 point) => MoveTo(point, World.Depth);

    /// <summary>Moves by world units along the object's own axes: its turn applies, its scale does not.</summary>
    public void Translate(float x, float y, float z = 0) =>
        MoveTo(World.Position + Pose.Turn(new Vector2(x, y), World.Rotation), World.Depth + z);

    public void Translate(Vector2 offset) => Translate(offset.X, offset.Y);

    private void MoveTo(Vector2 point, double depth)
    {
        var parent = Parent?.World ?? Pose.Identity;
        Local = _local with { Position = parent.ToLocal(point), Depth = depth - parent.Depth };
    }

    private void Invalidate()
    {
        if (!_worldIsKnown)
            return;
        _worldIsKnown = false;
        foreach (var child in _children)
            child.Invalidate();
    }
}
