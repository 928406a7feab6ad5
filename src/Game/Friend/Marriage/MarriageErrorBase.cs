using Wendra.Game.Menu;

namespace Wendra.Game.Friend.Marriage;

/// <summary>The scene that opens in place of one that the farm tutorial still keeps shut.</summary>
public sealed class MarriageErrorBase : Component
{
    protected override void OnStart()
    {
        DebugLog.Info("MarriageErrorBase Start");
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(SceneName.MarriageError);
        GuiScreen.Instantiate(Owner, new MarriageErrorMain()).SetActive(true);

        var shortMenu = ShortMenuMain.Instantiate();
        shortMenu.SetActive(true);
        shortMenu.ShortMenuActive(false, false);
        Shell.Loading.HideLoading();
    }
}
