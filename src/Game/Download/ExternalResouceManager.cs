using Wendra.Game.Download.Archives;
using Wendra.Game.Download.Tables;
using Wendra.Game.Download.Windows;

namespace Wendra.Game.Download;

/// <summary>Keeps the device's copy of the server's data current: checks first, then fetches what is due.</summary>
public sealed class ExternalResouceManager : Component
{
    private bool isMasterDataUpdate;
    private bool isDlDataUpdate;

    private ExternalResouceManager(DLView view, MasterData masters)
    {
        downloadView = view;
        masterData = masters;
    }

    public enum VerCheckState { None, Check, UpdateReady, Update, Finish }

    public DLView downloadView { get; }
    public MasterData masterData { get; }
    public DownloadController downloadCtrl { get; } = DownloadController.Instance;
    public VerCheckState state { get; private set; }

    /// <summary>One of the single steps is running.</summary>
    public bool isExec { get; private set; }

    public bool isAllExec { get; private set; }

    public static ExternalResouceManager Instantiate(SceneObject parent)
    {
        var owner = new SceneObject("ExtarnalResouceManager", parent);
        var view = DLView.Instantiate(owner);
        view.setActive(true);
        view.isVisible = false;
        view.setRendererActive(false);

        // The window outlives scenes, but the work that it reports on does not.
        ApiRequest.Instance.LeavingForTitle += view.FadeOutHide;
        owner.Stage.Scenes.Unloaded += _ =>
        {
            view.FadeOutHide();
            view.LetGoOfPictures();
        };
        return owner.Add(new ExternalResouceManager(view, MasterData.Instantiate(owner, view)));
    }

    public bool getIsDlDataUpdated() => !isDlDataUpdate;

    /// <summary>Finds out, without downloading anything, which archives and tables have changed.</summary>
    /// <param name="listed">Hears when the archives are listed, before the tables are checked.</param>
    public IEnumerator<Wait> checkDataUpdate(Action? listed = null)
    {
        state = VerCheckState.Check;
        yield return Wait.For(downloadCtrl.Settle());
        isMasterDataUpdate = false;
        isDlDataUpdate = false;
        yield return Wait.For(downloadCtrl.setupDLList(force_revision_reset: false, dl_view: null));
        isDlDataUpdate = downloadCtrl.download_info.ttl_prosess > 0;
        listed?.Invoke();
        yield return Wait.For(masterData.checkMasterDataUpdate());

        // The update is also what loads the tables, so it is due even when none has changed.
        isMasterDataUpdate = true;
        state = VerCheckState.UpdateReady;
    }

    public IEnumerator<Wait> allDataUpdate(bool isGameStart, Action? finishAction = null)
    {
        isAllExec = true;
        try
        {
            yield return Wait.For(updateDlData());
            yield return Wait.For(updateMasterData(isGameStart));
            state = VerCheckState.Finish;
            finishAction?.Invoke();
        }
        finally
        {
            isAllExec = false;
        }
    }

    public IEnumerator<Wait> updateDlData(bool force_revision_reset = false)
    {
        state = VerCheckState.Update;
        if (isDlDataUpdate)
        {
            // On the controller, so that no scene change can leave an archive half unpacked.
            yield return Execute(
                Wait.For(downloadCtrl.StartRoutine(downloadCtrl.versionUpdate(downloadView, force_revision_reset))));
            isDlDataUpdate = false;
        }
        checkFinishState();
    }

    public IEnumerator<Wait> updateMasterData(bool isGameStart)
    {
        state = VerCheckState.Update;
        if (isMasterDataUpdate)
        {
            yield return Execute(Wait.For(masterData.updateMasterData(isGameStart)));
            isMasterDataUpdate = false;
        }
        checkFinishState();
    }

    /// <summary>Reloads the stored tables into the game data.</summary>
    public IEnumerator<Wait> loadMasterData(bool isGameStart)
    {
        downloadView.changeText(MasterData.LoadingText);
        yield return Execute(Wait.For(masterData.setMasterData(!isGameStart)));
    }

    private void checkFinishState()
    {
        if (!isMasterDataUpdate && !isDlDataUpdate && state != VerCheckState.Check)
            state = VerCheckState.Finish;
    }

    private Wait Execute(Wait step)
    {
        return Wait.For(Steps());

        // A step also ends with the scene that started it.
        IEnumerator<Wait> Steps()
        {
            isExec = true;
            try
            {
                yield return step;
            }
            finally
            {
                isExec = false;
            }
        }
    }
}
