namespace Wendra.Game.App.Scenes;

/// <summary>The scene on the way to a farm with the other ground: it drops the old one behind the mask.</summary>
public sealed class RefreshBase : Component
{
    protected override void OnStart()
    {
        var app = AppManager.GetAppManager();
        if (app.UnfittingFarmGround is { } ground)
        {
            DebugLog.Info("destroy : " + ground.Name);
            ground.Destroy();
        }

        app.HideLoading();
        app.RequestUnloadUnusedAssets();
        After(Wait.While(() => app.IsFarmMaskFading), () => CommonFunc.changeScene(SceneName.MainFarm));
    }
}
