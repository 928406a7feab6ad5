using Wendra.Game.Download.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Downloads;

namespace Wendra.Game.Download.Archives;

/// <summary>Asks the server which archives of pictures and animations the device lacks, and fetches them.</summary>
public sealed class DownloadController : SceneSingleton<DownloadController>
{
    public const int ListExecLimit = 250;

    /// <summary>What the window says as the archives begin to come.</summary>
    public const string StartText = "ダウンロード開始";

    private const string CheckingText = "更新ファイル確認中";

    private readonly RevisionFile _revision = new();

    /// <summary>The list at hand is the update's, and not one that a screen asked for.</summary>
    private bool _holdsUpdateList;

    private bool _isFetching;

    public enum DownloadState { Init, Now, End }

    public enum DataUnit { B, KB, MB, GB }

    public DownloadState State { get; set; }

    /// <summary>An update or an on-demand download is under way.</summary>
    public bool IsDownload { get; private set; }

    /// <summary>The player gave the last update up at an archive that failed, and goes back to the title.</summary>
    public bool IsGivenUp { get; private set; }

    public DownloadInfo DownloadInfo { get; private set; } = new();

    /// <summary>The ids of the missing items of each kind, for a download that a screen asks for.</summary>
    public Dictionary<DataKind, HashSet<int>> CheckResourceData { get; } = [];

    private DlRevisionInfoContainer Revision => _revision.Revision;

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
        yield return Wait.Until(_revision.IsWritten);
        _revision.Load(reset: forceRevisionReset);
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
        IsGivenUp = false;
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
                IsGivenUp = true;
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

    public void ClearCheckResourceId() => CheckResourceData.Clear();

    /// <summary>Lists an item whose middle picture, or animation, is missing. True when it is newly listed.</summary>
    public bool SetCheckResourceData(DataKind kind, int id, CachePaths.FileCategory cate)
    {
        if (CachePaths.CheckAssetExists(cate, kind, CachePaths.GetFilePath(cate, TextureSizeKind.M, kind, id, 0)))
            return false;
        CheckResourceData.TryAdd(kind, []);
        return CheckResourceData[kind].Add(id);
    }

    /// <summary>Asks for the archives that hold the listed items and fetches them, without a window.</summary>
    public IEnumerator<Wait> GetDownloadData(Action<bool>? callback = null)
    {
        IsDownload = true;
        var request = MissingArchivesRequest.Of(MissingItems());
        yield return Wait.For(RequestList(read =>
            DataCall.Ask(Calls.DataMissingArchives, request, "ダウンロードデータ取得に失敗しました", read)));
        yield return Wait.For(Download(downloadView: null, callback, isForceDownload: false));
    }

    private Dictionary<string, Dictionary<string, WantedThing>?> MissingItems() => CheckResourceData.ToDictionary(
        kind => kind.Key.ToString(),
        Dictionary<string, WantedThing>? (kind) => kind.Value.ToDictionary(
            id => id.ToString(CultureInfo.InvariantCulture), id => new WantedThing((int)kind.Key, id)));

    /// <summary>
    /// Works through the list. The callback hears true after each archive, and false when the player gives up. Only the
    /// update (<paramref name="isForceDownload"/>) advances the revision pair.
    /// </summary>
    private IEnumerator<Wait> Download(DownloadView? downloadView, Action<bool>? callback, bool isForceDownload)
    {
        _isFetching = true;
        try
        {
            if (DownloadInfo.DownloadList.Count == 0)
            {
                downloadView?.Hide(false);
                DebugLog.Info("DownloadController DL exec don't need");
                yield break;
            }
            if (downloadView is { IsVisible: true })
                downloadView.Rise(showProgress: true);
            downloadView?.ChangeText(downloadView.IsVisible ? StartText : CheckingText);
            var run = new ArchiveRun(DownloadInfo, downloadView, callback, isForceDownload ? _revision : null);
            yield return Wait.For(run.Steps());

            // What follows the download may rely on the revision pair's file.
            yield return Wait.Until(_revision.IsWritten);
            DownloadInfo.CurrentIndex++;
            DownloadInfo.DownloadList.Clear();
        }
        finally
        {
            _isFetching = IsDownload = false;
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
}
