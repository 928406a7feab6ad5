namespace Wendra.Game;

/// <summary>Starts the game in the current run. The host has put its device, assets and clock there before.</summary>
public static class GameStart
{
    /// <summary>Makes the stage and the application object, and asks for the first scene.</summary>
    public static Stage Begin()
    {
        var stage = new Stage(AppManager.LandscapeSize, LayerName.Order);
        SceneTable.RegisterAll(stage.Scenes);
        new SceneObject(nameof(AppManager)).Add<AppManager>();
        stage.Scenes.Load(SceneName.Start);
        return stage;
    }
}
