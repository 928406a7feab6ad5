namespace Wendra.Game.Farm;

// The level-up shows, and the windows that report gifts and yells. Each is made when it is first asked for.
public sealed partial class MainFarmBase
{
    public CheckFarmShow checkShow => field ??= new CheckFarmShow(GUI, onClosed => statusDivide.Open(onClosed), this);

    /// <summary>Shows that the farm has grown to the size in the store, and then loads it again.</summary>
    public void CelebrateLargerLand()
    {
        checkShow.QueueLargerLand();
        ChangePhase(Phase.ShowInit);
    }

    private void StartNextShow()
    {
        SetTouchEnable(false);
        ChangePhase(Phase.ShowWait);
        if (!checkShow.checkFarmShow(() => showHide = true))
            ChangeBasePhase();
    }
}
