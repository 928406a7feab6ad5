namespace Wendra.Game.App.Scenes;

/// <summary>The root of a scene of full screens over the status bar, such as the shop.</summary>
public abstract class MenuScene : Component
{
    public SceneObject GUI => field ??= new SceneObject(nameof(GUI));

    public ShortMenuMain shortMenu => field ??= ShortMenuMain.Instantiate();

    protected sealed override void OnStart()
    {
        var app = AppManager.GetAppManager();
        app.changeSceneFarmBGIsActive(Stage.Scenes.ActiveName);
        SoundPlayer.playBGM("marriage");
        shortMenu.setActive(true);
        app.loadAndServerObjActive(false);
        OpenFirstScreen();
    }

    protected abstract void OpenFirstScreen();
}
