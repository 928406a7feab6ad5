namespace Wendra.Game.App;

/// <summary>A manager that exists once in a run: made on first use, on an object that outlives every scene.</summary>
public abstract class SceneSingleton<T> : Component where T : Component, new()
{
    public static T Instance => RunScope.Find<T>() ?? Create();

    private static T Create()
    {
        // Registered before it is attached, since its creation hook may already ask for it.
        var instance = RunScope.Set(new T());
        return new SceneObject($"(singleton) {typeof(T).Name}") { KeepAcrossScenes = true }.Add(instance);
    }
}
