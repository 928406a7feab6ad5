namespace Wendra.Game.Menu.Developer;

/// <summary>The root of the developers' scene. It has no status bar, and its menu leads back to the title.</summary>
public sealed class DebugBase : Component
{
    public SceneObject Gui => field ??= new SceneObject(nameof(Gui), Owner);

    public DebugMain DebugMain => field ??= GuiScreen.Instantiate(Gui, new DebugMain());

    public DebugGachShow DebugGachShow => field ??= GuiScreen.Instantiate(Gui, new DebugGachShow(this));

    protected override void OnStart()
    {
        DebugLog.Info("Debug Base Start");
        Shell.ChangeSceneFarmBackgroundIsActive(Stage.Scenes.ActiveName);
        SoundPlayer.PlayMusic(DebugGachShow.Music);
        _ = DebugGachShow;
        Shell.LoadAndServerObjectActive(false);
        DebugMain.SetActive(true);
        DebugMain.ChangeSetListPhase();
    }
}
