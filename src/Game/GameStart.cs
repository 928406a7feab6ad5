using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Fills the tables of constants that the first scenes read, on any thread: the launch does it off the game's
    /// thread, whose title would otherwise wait for it. Their fields must therefore not read the run.
    /// </summary>
    public static void Rehearse()
    {
        foreach (var type in (Type[])[typeof(AppDefine), typeof(CommonFunc), typeof(SoundTable)])
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }
}
