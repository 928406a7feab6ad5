using Wendra.Game.Download;

namespace Wendra.Game.Interior;

// The room's phases: the placement, the missing pictures, the drawing, then the owned items.
public sealed partial class InteriorManager
{
    /// <summary>The room's states, from a reload to rest; Stop waits out the error window of a failed call.</summary>
    public enum Phase
    {
        Init = 0,
        getHaveData = 1,
        getHaveDataWait = 2,
        getPutData = 3,
        getPutDataWait = 4,
        ResourceCheck = 5,
        DLExec = 8,
        DLEnd = 9,
        setData = 10,
        viewData = 11,
        UpdateMsk = 12,
        Update = 13,
        Stop = 15,
    }

    private Routine? download;

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.Init:
                foreach (var kind in ViewCategories)
                    clearPutViewCategory(kind);
                clearEditObjectData();
                _changePhase(Phase.getPutData);
                break;
            case Phase.getPutData when !ApiRequest.Instance.m_processingFlag:
                _changePhase(Phase.getPutDataWait);
                interiorServer.getServerInteriorPutStatus(() => _changePhase(Phase.ResourceCheck));
                break;
            case Phase.ResourceCheck:
                download = StartRoutine(EntryResource());
                _changePhase(Phase.DLExec);
                break;
            case Phase.DLExec when download is not { IsDone: false }:
                _changePhase(Phase.DLEnd);
                break;
            case Phase.DLEnd:
                _changePhase(Phase.viewData);
                Shell.loadAndServerObjActive(false);
                break;
            case Phase.viewData:
                setPutView(UserData.m_putInterior, InteriorCategory.None);
                interiorGUI.setBtn(InteriorGUI.BtnKind.Main);
                _changePhase(Phase.getHaveData);
                break;
            case Phase.getHaveData when !ApiRequest.Instance.m_processingFlag:
                _changePhase(Phase.getHaveDataWait);
                interiorServer.getServerInteriorHaveStatus(() => _changePhase(Phase.setData));
                break;
            case Phase.setData:
                setTouchKindActive(InteriorCategory.None, false);
                interiorGUI.setMainBtnSelect();
                m_editPutInteriorList.Clear();
                m_editHaveInteriorList.Clear();
                _changePhase(Phase.UpdateMsk);
                break;
            case Phase.UpdateMsk:
                Shell.loadAndServerObjActive(false);
                Shell.loadMaskActive(false);
                _changePhase(Phase.Update);
                break;
        }
    }

    private void _changePhase(Phase next)
    {
        DebugLog.Phase(nameof(InteriorManager), next);
        m_phase = next;
    }

    /// <summary>Fetches the animations of the placed items that the device lacks; none in the tutorial.</summary>
    private IEnumerator<Wait> EntryResource()
    {
        DebugLog.Info("========================================================\nentryResource");
        yield return DownloadGate.For(interiors: UserData.m_putInterior.Select(item => item.interiorId));
        DebugLog.Info("========================================================");
    }
}
