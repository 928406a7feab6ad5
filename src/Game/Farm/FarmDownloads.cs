using Wendra.Game.Download;
using Wendra.Game.Download.Tables;
using static Wendra.Game.Download.ExternalResouceManager;

namespace Wendra.Game.Farm;

/// <summary>
/// What the farm downloads: the objects that stand on it and, when the tutorial ends, the game's real data.
/// </summary>
internal sealed class FarmDownloads(MainFarmBase farm)
{
    private static ExternalResouceManager Resources => Shell.extResManager;

    private static readonly string Rule = new('=', 56);

    public void EntryResource(Action onDone)
    {
        DebugLog.Info($"{Rule}\nentryResource");
        farm.After(DownloadGate.For(objects: UserData.m_putObject.Select(placed => placed.objectId)), onDone);
        DebugLog.Info(Rule);
    }

    /// <summary>The tutorial is over, and the game still plays with its built-in tables.</summary>
    private static bool IsReplacementDue =>
        !Player.getTutorialFlg() && Resources.masterData.loadDataType == MasterData.LoadDataType.Tutorial;

    /// <summary>
    /// Has the download window paint its pictures while the farm loads, if it is to rise for the replacement of the
    /// tutorial's tables: its loading picture is new then, and would hold up the frame in which it rises.
    /// </summary>
    public void ForeseeView()
    {
        if (IsReplacementDue && !Resources.downloadView.isVisible)
            Resources.downloadView.ForeseePanel();
    }

    /// <summary>Begins to replace the tutorial's built-in tables. False when that is not due.</summary>
    public bool checkResourceData()
    {
        if (!IsReplacementDue)
            return false;

        // With none of these, archives are still on their way, and the farm asks again when they have come.
        if (Resources.state == VerCheckState.Finish)
            farm.StartRoutine(Resources.loadMasterData(isGameStart: true));
        else if (Resources.state == VerCheckState.UpdateReady)
            farm.StartRoutine(Resources.allDataUpdate(isGameStart: true));
        else if (Resources.getIsDlDataUpdated())
            farm.StartRoutine(Resources.updateMasterData(isGameStart: true));
        return true;
    }

    public void ShowView()
    {
        if (Resources.downloadView.isVisible)
            return;
        farm.DisableMainGUI();
        Shell.loadAndServerObjActive(true);
        Resources.downloadView.Rise(showProgressFlg: !Resources.getIsDlDataUpdated());
    }

    public void HideView()
    {
        if (Resources.state != VerCheckState.Finish)
            return;

        // The farm was built before its pictures had come.
        farm.Grid.ResetFarmObject();
        farm.EnableMainGUI();
        Shell.loadAndServerObjActive(false);
        Resources.downloadView.FadeOutHide();
    }

    public void CutFadeShort()
    {
        if (Resources.downloadView.hidingFlg)
            Resources.downloadView.Hide(true);
    }
}
