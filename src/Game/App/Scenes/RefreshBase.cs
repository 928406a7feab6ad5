namespace Wendra.Game.App.Scenes;

/// <summary>The scene on the way to a farm with the other ground: it drops the old one behind the mask.</summary>
public sealed class RefreshBase : Component
{
    protected override void OnStart()
    {
        if (Shell.FarmHandOver.UnfittingFarmGround is { } ground)
        {
            DebugLog.Info("destroy : " + ground.Name);

            // It goes at the end of the frame, which would otherwise paint it for the camera of a new scene.
            ground.SetActive(false);
            ground.Destroy();
        }

        Shell.Loading.HideLoading();
        Shell.RequestUnloadUnusedAssets();
        After(
            Wait.While(() => Shell.FarmHandOver.IsFarmMaskFading),
            () => SceneChanges.ChangeScene(SceneName.MainFarm));
    }
}
