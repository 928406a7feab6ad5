namespace Wendra.Game.Menu.Developer;

/// <summary>The root of the developers' scene. It has no status bar, and its menu leads back to the title.</summary>
public sealed class DebugBase : Component
{
    public SceneObject GUI => field ??= new SceneObject(nameof(GUI), Owner);

    public DebugMain debugMain => field ??= GuiScreen.Instantiate(GUI, new DebugMain());

    public DebugGachShow debugGachShow => field ??= GuiScreen.Instantiate(GUI, new DebugGachShow(this));

    protected override void OnStart()
    {
        DebugLog.Info("Debug Base Start");
        Shell.changeSceneFarmBGIsActive(Stage.Scenes.ActiveName);
        SoundPlayer.playBGM(DebugGachShow.Music);
        _ = debugGachShow;
        Shell.loadAndServerObjActive(false);
        debugMain.setActive(true);
        debugMain.ChangeSetListPhase();
    }
}
