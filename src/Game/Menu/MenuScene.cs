namespace Wendra.Game.Menu;

/// <summary>The root of a scene of full screens over the status bar, such as the shop.</summary>
public abstract class MenuScene : Component
{
    public SceneObject Gui => field ??= new SceneObject(nameof(Gui));

    public ShortMenuMain ShortMenu => field ??= ShortMenuMain.Instantiate();

    /// <summary>The tune that plays while the scene is shown.</summary>
    protected virtual string Music => "marriage";

    protected sealed override void OnStart()
    {
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(Stage.Scenes.ActiveName);
        SoundPlayer.PlayMusic(Music);
        ShortMenu.SetActive(true);
        Shell.Loading.LoadAndServerObjectActive(false);
        OpenFirstScreen();
    }

    protected abstract void OpenFirstScreen();
}
