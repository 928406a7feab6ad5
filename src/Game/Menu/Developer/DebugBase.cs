namespace Wendra.Game.Menu.Developer;

/// <summary>The root of the developers' scene. It has no status bar, and its menu leads back to the title.</summary>
public sealed class DebugBase : Component
{
    public SceneObject Gui => field ??= new SceneObject(nameof(Gui), Owner);

    public DebugMain DebugMain => field ??= GuiScreen.Instantiate(Gui, new DebugMain());

    public DebugGachaShow DebugGachaShow => field ??= GuiScreen.Instantiate(Gui, new DebugGachaShow(this));

    protected override void OnStart()
    {
        DebugLog.Info("Debug Base Start");
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(Stage.Scenes.ActiveName);
        SoundPlayer.PlayMusic(DebugGachaShow.Music);
        _ = DebugGachaShow;
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugMain.SetActive(true);
        DebugMain.ChangeSetListPhase();
    }
}
