/*
 * Drives the room from reload to rest as a state machine that runs at most one phase per update.
 * Each case does its work and names the next phase through ChangePhaseCore, so CurrentPhase alone
 * decides what happens next. The two server waits and Update have no case: a wait ends only when
 * its request's callback sets the next phase, and Update idles until something sets another.
 */
using Wendra.Game.Download;

namespace Wendra.Game.Interior;

// The room's phases: the placement, the missing pictures, the drawing, then the owned items.
public sealed partial class InteriorManager
{
    /// <summary>The room's states, from a reload to rest; Stop waits out the error window of a failed call.</summary>
    public enum Phase
    {
        /// <summary>
        /// Numbers don't give the running order: ViewData (11) leads to GetHaveData (1), then
        /// SetData (10).
        /// </summary>
        Init = 0,
        GetHaveData = 1,
        GetHaveDataWait = 2,
        GetPutData = 3,
        GetPutDataWait = 4,
        ResourceCheck = 5,
        DLExec = 8,
        DLEnd = 9,
        SetData = 10,
        ViewData = 11,
        UpdateMsk = 12,
        Update = 13,
        Stop = 15,
    }

    /// <summary>
    /// Set in ResourceCheck and polled in DLExec.
    /// </summary>
    private Routine? _download;

    protected override void OnUpdate()
    {
        switch (CurrentPhase)
        {
            case Phase.Init:
                foreach (var kind in ViewCategories)
                    ClearPutViewCategory(kind);
                ClearEditObjectData();
                ChangePhaseCore(Phase.GetPutData);
                break;
            // While another request is in progress no case matches, so the phase stays and is
            // tried again next update.
            case Phase.GetPutData when !ApiRequest.Instance.ProcessingFlag:
                // Leaving the phase before the call keeps the next update from sending a second
                // request, and keeps a callback that fires at once from being overwritten.
                ChangePhaseCore(Phase.GetPutDataWait);
                InteriorServer.GetServerInteriorPutStatus(() => ChangePhaseCore(Phase.ResourceCheck));
                break;
            case Phase.ResourceCheck:
                _download = StartRoutine(EntryResource());
                ChangePhaseCore(Phase.DLExec);
                break;
            // Passes when the routine is done or null; only an unfinished one holds the phase.
            case Phase.DLExec when _download is not { IsDone: false }:
                ChangePhaseCore(Phase.DLEnd);
                break;
            case Phase.DLEnd:
                ChangePhaseCore(Phase.ViewData);
                Shell.LoadAndServerObjActive(false);
                break;
            case Phase.ViewData:
                SetPutView(UserData.PutInterior, InteriorCategory.None);
                InteriorGUI.SetBtn(InteriorGUI.BtnKind.Main);
                ChangePhaseCore(Phase.GetHaveData);
                break;
            case Phase.GetHaveData when !ApiRequest.Instance.ProcessingFlag:
                ChangePhaseCore(Phase.GetHaveDataWait);
                InteriorServer.GetServerInteriorHaveStatus(() => ChangePhaseCore(Phase.SetData));
                break;
            case Phase.SetData:
                // None matches no entry of TouchOrder, so all its quads go off.
                SetTouchKindActive(InteriorCategory.None, false);
                InteriorGUI.SetMainBtnSelect();
                EditPutInteriorList.Clear();
                EditHaveInteriorList.Clear();
                ChangePhaseCore(Phase.UpdateMsk);
                break;
            case Phase.UpdateMsk:
                Shell.LoadAndServerObjActive(false);
                Shell.LoadMaskActive(false);
                ChangePhaseCore(Phase.Update);
                break;
        }
    }

    private void ChangePhaseCore(Phase next)
    {
        DebugLog.Phase(nameof(InteriorManager), next);
        CurrentPhase = next;
    }

    /// <summary>Fetches the animations of the placed items that the device lacks; none in the tutorial.</summary>
    private IEnumerator<Wait> EntryResource()
    {
        DebugLog.Info("========================================================\nentryResource");
        yield return DownloadGate.For(interiors: UserData.PutInterior.Select(item => item.InteriorId));
        DebugLog.Info("========================================================");
    }
}
