namespace Wendra.Game.App;

/// <summary>Starts the game in the current run. The host has put its device, assets and clock there before.</summary>
public static class GameStart
{
    private const int UntouchableLayer = 2;

    private static readonly int[][] Passes = [[0, 2], [10], [12], [15], [26], [20], [22], [24], [29], [19, 31], [28]];

    /// <summary>Makes the stage and the application object, and asks for the first scene.</summary>
    public static Stage Begin()
    {
        var stage = MakeStage();
        stage.Scenes.Load(SceneName.Start);
        return stage;
    }

    /// <summary>The stage with its scenes and the application object, before any scene is loaded.</summary>
    public static Stage MakeStage()
    {
        var stage = new Stage(AppManager.LandscapeSize, new LayerOrder(Passes, UntouchableLayer));
        SceneTable.RegisterAll(stage.Scenes);
        new SceneObject(nameof(AppManager)).Add<AppManager>();
        return stage;
    }
}
