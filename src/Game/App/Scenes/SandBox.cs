namespace Wendra.Game.App.Scenes;

/// <summary>The developers' empty scene.</summary>
public sealed class SandBox : Component
{
    protected override void OnStart() => Shell.Loading.HideLoading();
}
