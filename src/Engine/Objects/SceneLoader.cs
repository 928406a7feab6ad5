namespace Wendra.Engine.Objects;

/// <summary>A scene load that is waiting for the end of the frame, or for permission.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;

    /// <summary>While false the old scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
}

/// <summary>The scenes by name. A scene is a function that creates its root objects.</summary>
public sealed class SceneLoader(Stage stage)
{
    private readonly Dictionary<string, Action> _builders = [];
    private SceneLoad? _pending;

    /// <summary>Raised with the old scene's name after its objects are gone and before the new one is built.</summary>
    public event Action<string>? Unloaded;

    public string ActiveName { get; private set; } = "";

    public void Register(string name, Action build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of the frame. A later request takes the place of a waiting one.</summary>
    public SceneLoad Load(string name)
    {
        if (!Has(name))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        _pending?.IsDone = true;
        return _pending = new SceneLoad(name);
    }

    internal void Step()
    {
        if (_pending is not { AllowActivation: true } load)
            return;
        _pending = null;

        foreach (var root in stage.Roots.Where(root => !root.KeepAcrossScenes).ToArray())
            root.DestroyNow();
        stage.RunDestructions();
        if (ActiveName != "" && Unloaded is not null)
            Stage.Guard(ActiveName, Unloaded);

        ActiveName = load.Name;
        stage.Camera.Reset();
        Stage.Guard(_builders[load.Name], static build => build());
        load.IsDone = true;
    }
}
