using Wendra.Game.Download.Archives;
using Wendra.Game.Download.Tables;
using Wendra.Game.Download.Windows;

namespace Wendra.Game.Download;

/// <summary>Keeps the device's copy of the server's data current: checks first, then fetches what is due.</summary>
public sealed class ExternalResourceManager : Component
{
    private bool _isMasterDataUpdate;
    private bool _isDownloadDataUpdate;

    private ExternalResourceManager(DownloadView view, MasterData masters)
    {
        DownloadView = view;
        MasterData = masters;
        Constants = new ConstantsTable(masters);
    }

    public enum VerCheckState { None, Check, UpdateReady, Update, Finish }

    public DownloadView DownloadView { get; }
    public MasterData MasterData { get; }

    /// <summary>The game's rules, whose version the master tables' check brings.</summary>
    public ConstantsTable Constants { get; }
    public DownloadController DownloadController { get; } = DownloadController.Instance;
    public VerCheckState State { get; private set; }

    /// <summary>One of the single steps is running.</summary>
    public bool IsExec { get; private set; }

    public bool IsAllExec { get; private set; }

    public static ExternalResourceManager Instantiate(SceneObject parent)
    {
        var owner = new SceneObject("ExternalResourceManager", parent);
        var view = DownloadView.Instantiate(owner);
        view.SetActive(true);
        view.IsVisible = false;
        view.SetRendererActive(false);

        // The window outlives scenes, but the work that it reports on does not.
        ApiRequest.Instance.Answers.LeavingForTitle += view.FadeOutHide;
        owner.Stage.Scenes.Unloaded += _ =>
        {
            view.FadeOutHide();
            view.LetGoOfPictures();
        };
        return owner.Add(new ExternalResourceManager(view, MasterData.Instantiate(owner, view)));
    }

    /// <summary>No archive is due: none was found changed, or the update of those that were has run.</summary>
    public bool IsDownloadDataCurrent => !_isDownloadDataUpdate;

    /// <summary>Finds out, without downloading anything, which archives and tables have changed.</summary>
    /// <param name="listed">Hears when the archives are listed, before the tables are checked.</param>
    public IEnumerator<Wait> CheckDataUpdate(Action? listed = null)
    {
        State = VerCheckState.Check;
        yield return Wait.For(DownloadController.Settle());
        _isMasterDataUpdate = false;
        _isDownloadDataUpdate = false;
        yield return Wait.For(DownloadController.SetupDownloadList(forceRevisionReset: false, downloadView: null));
        _isDownloadDataUpdate = DownloadController.DownloadInfo.ArchiveCount > 0;
        listed?.Invoke();
        yield return Wait.For(MasterData.CheckMasterDataUpdate());

        // The update is also what loads the tables, so it is due even when none has changed.
        _isMasterDataUpdate = true;
        State = VerCheckState.UpdateReady;
    }

    public IEnumerator<Wait> AllDataUpdate(bool isGameStart, Action? finishAction = null)
    {
        IsAllExec = true;
        try
        {
            yield return Wait.For(UpdateDownloadData());
            yield return Wait.For(UpdateMasterData(isGameStart));
            State = VerCheckState.Finish;
            finishAction?.Invoke();
        }
        finally
        {
            IsAllExec = false;
        }
    }

    public IEnumerator<Wait> UpdateDownloadData(bool forceRevisionReset = false)
    {
        State = VerCheckState.Update;
        if (_isDownloadDataUpdate)
        {
            // On the controller, so that no scene change can leave an archive half unpacked.
            yield return Execute(
                Wait.For(DownloadController.StartRoutine(DownloadController.VersionUpdate(DownloadView,
                    forceRevisionReset))));
            _isDownloadDataUpdate = false;
        }
        CheckFinishState();
    }

    /// <param name="fetched">Hears when the rows of the changed tables have all come, if any were fetched.</param>
    public IEnumerator<Wait> UpdateMasterData(bool isGameStart, Action? fetched = null)
    {
        State = VerCheckState.Update;
        if (_isMasterDataUpdate)
        {
            yield return Execute(Wait.For(MasterData.UpdateMasterData(isGameStart, fetched)));
            _isMasterDataUpdate = false;
        }
        CheckFinishState();
    }

    /// <summary>Reloads the stored tables into the game data.</summary>
    public IEnumerator<Wait> LoadMasterData(bool isGameStart)
    {
        DownloadView.ChangeText(MasterData.LoadingText);
        yield return Execute(Wait.For(MasterData.SetMasterData(!isGameStart)));
    }

    private void CheckFinishState()
    {
        if (!_isMasterDataUpdate && !_isDownloadDataUpdate && State != VerCheckState.Check)
            State = VerCheckState.Finish;
    }

    private Wait Execute(Wait step)
    {
        return Wait.For(Steps());

        // A step also ends with the scene that started it.
        IEnumerator<Wait> Steps()
        {
            IsExec = true;
            try
            {
                yield return step;
            }
            finally
            {
                IsExec = false;
            }
        }
    }
}
