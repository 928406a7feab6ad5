namespace Wendra.Game.Title;

/// <summary>The root of the first scene.</summary>
public sealed class StartBase : Component
{
    protected override void OnStart() => AppManager.GetAppManager().Init();
}
