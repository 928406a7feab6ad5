namespace Wendra.Game.App.Scenes;

/// <summary>The developers' empty scene.</summary>
public sealed class SandBox : Component
{
    protected override void OnStart() => Shell.HideLoading();
}

/// <summary>Makes its object's collider a way to a scene.</summary>
public abstract class SceneJump(string target) : Component, ITouchListener
{
    public void OnTouch(TouchEvent touch)
    {
        if (touch == TouchEvent.UpAsButton)
            CommonFunc.changeScene(target);
    }
}

/// <summary>A touch target that leads to the sandbox.</summary>
public sealed class GoSandBox() : SceneJump(SceneName.SandBox);

/// <summary>A touch target that leads to the title.</summary>
public sealed class GoTitle() : SceneJump(SceneName.Title);
