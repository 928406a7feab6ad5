using Wendra.Game.Title;

namespace Wendra.Game.App.Scenes;

/// <summary>Every scene with its root component, which builds all the rest when it starts.</summary>
internal static class SceneTable
{
    public static void RegisterAll(SceneLoader scenes)
    {
        Add<StartBase>(SceneName.Start);
        Add<RefreshBase>(SceneName.Refresh);
        Add<SandBox>(SceneName.SandBox);

        void Add<T>(string name) where T : Component, new() =>
            scenes.Register(name, () => new SceneObject(typeof(T).Name).Add<T>());
    }
}
