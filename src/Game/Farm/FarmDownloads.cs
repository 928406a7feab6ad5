using Wendra.Game.Download;
using Wendra.Game.Download.Tables;
using static Wendra.Game.Download.ExternalResourceManager;

namespace Wendra.Game.Farm;

/// <summary>
/// What the farm downloads: the objects that stand on it and, when the tutorial ends, the game's real data.
/// </summary>
internal sealed class FarmDownloads(MainFarmBase farm)
{
    private static ExternalResourceManager Resources => Shell.ExternalResourceManager;

    private static readonly string Rule = new('=', 56);

    public void EntryResource(Action onDone)
    {
        DebugLog.Info($"{Rule}\nentryResource");
        farm.After(DownloadGate.For(objects: UserData.Farm.PutObject.Select(placed => placed.ObjectId)), onDone);
        DebugLog.Info(Rule);
    }

    /// <summary>The tutorial is over, and the game still plays with its built-in tables.</summary>
    private static bool IsReplacementDue =>
        !Player.InTutorial && Resources.MasterData.CurrentLoadDataType == MasterData.LoadDataType.Tutorial;

    /// <summary>
    /// Has the download window paint its pictures while the farm loads, if it is to rise for the replacement of the
    /// tutorial's tables: its loading picture is new then, and would hold up the frame in which it rises.
    /// </summary>
    public void ForeseeView()
    {
        if (IsReplacementDue && !Resources.DownloadView.IsVisible)
            Resources.DownloadView.ForeseePanel();
    }

    /// <summary>Begins to replace the tutorial's built-in tables. False when that is not due.</summary>
    public bool CheckResourceData()
    {
        if (!IsReplacementDue)
            return false;

        // With none of these, archives are still on their way, and the farm asks again when they have come.
        if (Resources.State == VerCheckState.Finish)
            farm.StartRoutine(Resources.LoadMasterData(isGameStart: true));
        else if (Resources.State == VerCheckState.UpdateReady)
            farm.StartRoutine(Resources.AllDataUpdate(isGameStart: true));
        else if (Resources.IsDownloadDataCurrent)
            farm.StartRoutine(Resources.UpdateMasterData(isGameStart: true));
        return true;
    }

    public void ShowView()
    {
        if (Resources.DownloadView.IsVisible)
            return;
        farm.DisableMainGui();
        Shell.Loading.LoadAndServerObjectActive(true);
        Resources.DownloadView.Rise(showProgress: !Resources.IsDownloadDataCurrent);
    }

    public void HideView()
    {
        if (Resources.State != VerCheckState.Finish)
            return;

        // The farm was built before its pictures had come.
        farm.Grid.ResetFarmObject();
        farm.EnableMainGui();
        Shell.Loading.LoadAndServerObjectActive(false);
        Resources.DownloadView.FadeOutHide();
    }

    public void CutFadeShort()
    {
        if (Resources.DownloadView.IsHiding)
            Resources.DownloadView.Hide(true);
    }
}
