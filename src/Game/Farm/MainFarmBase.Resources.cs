using Wendra.Game.Download;
using Wendra.Game.Download.Tables;
using static Wendra.Game.Download.ExternalResouceManager;

namespace Wendra.Game.Farm;

// What the farm downloads: the objects that stand on it and, when the tutorial ends, the game's real data.
public sealed partial class MainFarmBase
{
    private static ExternalResouceManager Resources => Shell.extResManager;

    private void entryResource(Action onDone) =>
        After(DownloadGate.For(objects: UserData.m_putObject.Select(placed => placed.objectId)), onDone);

    /// <summary>Begins to replace the tutorial's built-in tables. False when that is not due.</summary>
    private bool checkResourceData()
    {
        if (Player.getTutorialFlg() || Resources.masterData.loadDataType != MasterData.LoadDataType.Tutorial)
            return false;

        // With none of these, archives are still on their way, and the farm asks again when they have come.
        if (Resources.state == VerCheckState.Finish)
            StartRoutine(Resources.loadMasterData(isGameStart: true));
        else if (Resources.state == VerCheckState.UpdateReady)
            StartRoutine(Resources.allDataUpdate(isGameStart: true));
        else if (Resources.getIsDlDataUpdated())
            StartRoutine(Resources.updateMasterData(isGameStart: true));
        return true;
    }

    private void ShowDownloadView()
    {
        if (Resources.downloadView.isVisible)
            return;
        DisableMainGUI();
        Shell.loadAndServerObjActive(true);
        Resources.downloadView.Rise(showProgressFlg: !Resources.getIsDlDataUpdated());
    }

    private void HideDownloadView()
    {
        if (Resources.state != VerCheckState.Finish)
            return;

        // The farm was built before its pictures had come.
        ResetFarmObject();
        EnableMainGUI();
        Shell.loadAndServerObjActive(false);
        Resources.downloadView.FadeOutHide();
    }
}
