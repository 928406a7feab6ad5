using Wendra.Game.Download.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Downloads;

namespace Wendra.Game.Download.Archives;

/// <summary>Asks the server which archives of pictures and animations the device lacks, and fetches them.</summary>
public sealed partial class DownloadController : SceneSingleton<DownloadController>
{
    public const string DataRevisionFileName = "data_revision";
    public const int ListExecLimit = 250;

    private readonly FileController<DlRevisionInfoContainer> _revisionFileController = new();

    /// <summary>The list at hand is the update's, and not one that a screen asked for.</summary>
    private bool _holdsUpdateList;

    /// <summary>The revision pair has moved since it was last written.</summary>
    private bool _isRevisionUnsaved;

    /// <summary>The pair's file, written on a worker; the list is read again only once it is on the disk.</summary>
    private readonly WriteBehind _revisionWrites = new();

    public enum DownloadState { Init, Now, End }

    public enum DataUnit { B, KB, MB, GB }

    public DownloadState State { get; set; }

    /// <summary>An update or an on-demand download is under way.</summary>
    public bool IsDownload { get; private set; }

    public DownloadInfo DownloadInfo { get; private set; } = new();

    private DlRevisionInfoContainer Revision => _revisionFileController.Container;

    /// <summary>The size of the listed archives, rounded up, with its unit: "12MB".</summary>
    public string GetDataSize(DataUnit du) =>
        FormattableString.Invariant($"{Math.Ceiling(DownloadInfo.TotalSize / Math.Pow(1024, (int)du))}{du}");

    /// <summary>
    /// Makes way for a new check: lets a download behind the tutorial finish, as there is only one list, and drops a
    /// run that was left waiting when the player was sent to the title.
    /// </summary>
    public IEnumerator<Wait> Settle()
    {
        yield return Wait.While(() => _isFetching);
        StopRoutines();
        IsDownload = false;
    }

    /// <summary>Asks for the archives that are newer than the stored revision pair.</summary>
    public IEnumerator<Wait> SetupDownloadList(bool forceRevisionReset, DownloadView? downloadView)
    {
        State = DownloadState.Init;
        yield return Wait.Until(IsRevisionWritten);
        if (forceRevisionReset || !_revisionFileController.Load(DataRevisionFileName, isRequired: true))
            _revisionFileController.Container = new DlRevisionInfoContainer();
        ReportRevision();
        if (downloadView is { IsVisible: true })
            downloadView.Rise(showProgress: true);
        downloadView?.ChangeText(CheckingText);

        yield return Wait.For(RequestList(read => DataCall.Ask(
            Calls.DataArchiveList,
            new(GameData.Settings.AllDownloadMode.Flag, Revision.ReqRevision, Revision.SumRevision),
            "バージョン取得に失敗しました",
            read)));
        _holdsUpdateList = true;
        if (DownloadInfo.ArchiveCount == 0)
            State = DownloadState.End;
    }

    /// <summary>The whole update: the list unless it is at hand, then its archives.</summary>
    public IEnumerator<Wait> VersionUpdate(DownloadView downloadView, bool forceRevisionReset)
    {
        IsDownload = true;
        if (!_holdsUpdateList)
            yield return Wait.For(SetupDownloadList(forceRevisionReset, downloadView));
        // Outside the farm tutorial the archives come at a faster frame rate, which never outlasts them.
        var faster = !GameData.Tutorial.IsRunning;
        if (faster)
            Stage.TargetFrameRate = AppInfo.DownloadFrameRate;
        try
        {
            yield return Wait.For(Download(downloadView, OnDownloaded, isForceDownload: true));
        }
        finally
        {
            if (faster)
                Stage.TargetFrameRate = Stage.FramesPerSecond;
        }

        if (downloadView.IsVisible)
            downloadView.ChangeDownloadCount(
                DownloadInfo.CurrentIndex, DownloadInfo.ArchiveCount, "ダウンロードが終了しました", true);
        State = DownloadState.End;

        void OnDownloaded(bool completed)
        {
            if (!completed)
            {
                downloadView.Hide(false);
            }
            else if (downloadView.IsVisible)
            {
                downloadView.Rise(showProgress: true);
                downloadView.ChangeDownloadCount(DownloadInfo.CurrentIndex + 1, DownloadInfo.ArchiveCount, "",
                    countsFinished: true);
            }
        }
    }

    /// <summary>Asks for a list of archives, noting them, and then takes in what it noted.</summary>
    private IEnumerator<Wait> RequestList(Func<Action<ArchiveListAnswer>, Wait> ask)
    {
        _holdsUpdateList = false;
        List<ArchiveEntry> targets = [];
        yield return ask(answer => targets.AddRange(answer.Targets));
        yield return Wait.For(SetupDlList(targets));
    }

    private IEnumerator<Wait> SetupDlList(List<ArchiveEntry> targets)
    {
        DownloadInfo = new DownloadInfo();
        foreach (var (index, entry) in targets.Index())
        {
            if (DownloadTargetInfo.From(entry) is { } target)
                DownloadInfo.Add(target);
            if ((index + 1) % ListExecLimit == 0)
                yield return Wait.Frame;
        }
        DebugLog.Info("FinishDLListSetup");
    }

    /// <summary>
    /// Notes a finished archive. The pair is written once for the archives finished together: a run that is cut off
    /// before that only fetches them again.
    /// </summary>
    private void AdvanceRevision(DownloadTargetInfo done, DownloadTargetInfo? next, bool save)
    {
        if (Revision.Advance(done, next))
        {
            ReportRevision();
            _isRevisionUnsaved = true;
        }

        if (save && _isRevisionUnsaved)
        {
            SaveRevision();
            _isRevisionUnsaved = false;
        }
    }

    private void SaveRevision()
    {
        DebugLog.Info("local save : " + StoredFiles.PathOf(DataRevisionFileName));
        _revisionWrites.Write(Revision, DataRevisionFileName);
    }

    /// <summary>Whether the pair is on the disk. A failure is logged: it costs only archives fetched again.</summary>
    private bool IsRevisionWritten()
    {
        if (!_revisionWrites.IsDone)
            return false;
        if (_revisionWrites.TakeFailure() is { } failure)
            DebugLog.Error(failure.Message);
        return true;
    }

    /// <summary>Every call tells the server how far the required set has come.</summary>
    private void ReportRevision() =>
        ApiRequest.Instance.DatRev = Revision.ReqRevision.ToString(CultureInfo.InvariantCulture);
}
