using Wendra.Game.Download.Windows;

namespace Wendra.Game.Download.Archives;

/// <summary>Asks the server which archives of pictures and animations the device lacks, and fetches them.</summary>
public sealed partial class DownloadController : SceneSingleton<DownloadController>
{
    public const string dataRevisionFileName = "data_revision";
    public const int ListExecLimit = 250;

    private readonly FileControler<DlRevisionInfoContainer> revisionFileCtrl = new();

    /// <summary>The list at hand is the update's, and not one that a screen asked for.</summary>
    private bool holdsUpdateList;

    /// <summary>The revision pair has moved since it was last written.</summary>
    private bool isRevisionUnsaved;

    /// <summary>The pair's file, written on a worker; the list is read again only once it is on the disk.</summary>
    private readonly WriteBehind revisionWrites = new();

    public enum DownloadState { Init, Now, End }

    public enum DataUnit { B, KB, MB, GB }

    public DownloadState dlState { get; set; }

    /// <summary>An update or an on-demand download is under way.</summary>
    public bool isDownload { get; private set; }

    public bool isFinishListSetup { get; private set; }
    public DlInfo download_info { get; private set; } = new();

    private DlRevisionInfoContainer Revision => revisionFileCtrl.container;

    /// <summary>The size of the listed archives, rounded up, with its unit: "12MB".</summary>
    public string getDataSize(DataUnit du) =>
        FormattableString.Invariant($"{Math.Ceiling(download_info.ttl_size / Math.Pow(1024, (int)du))}{du}");

    /// <summary>
    /// Makes way for a new check: lets a download behind the tutorial finish, as there is only one list, and drops a
    /// run that was left waiting when the player was sent to the title.
    /// </summary>
    public IEnumerator<Wait> Settle()
    {
        yield return Wait.While(() => isFetching);
        StopRoutines();
        isDownload = false;
    }

    /// <summary>Asks for the archives that are newer than the stored revision pair.</summary>
    public IEnumerator<Wait> setupDLList(bool force_revision_reset, DLView? dl_view)
    {
        dlState = DownloadState.Init;
        yield return Wait.Until(IsRevisionWritten);
        if (force_revision_reset || !revisionFileCtrl.load(dataRevisionFileName, isRequired: true))
            revisionFileCtrl.container = new DlRevisionInfoContainer();
        ReportRevision();
        if (dl_view is { isVisible: true })
            dl_view.Rise(showProgressFlg: true);
        dl_view?.changeText(CheckingText);

        yield return Wait.For(RequestList("data.get_dl_list", "バージョン取得に失敗しました", new()
        {
            ["all"] = GameData.m_allDlModeSetting.flag ? 1 : 0,
            ["req_revision"] = Revision.req_revision,
            ["sum_revision"] = Revision.sum_revision,
        }));
        holdsUpdateList = true;
        if (download_info.ttl_prosess == 0)
            dlState = DownloadState.End;
    }

    /// <summary>The whole update: the list unless it is at hand, then its archives.</summary>
    public IEnumerator<Wait> versionUpdate(DLView dl_view, bool force_revision_reset)
    {
        isDownload = true;
        if (!holdsUpdateList)
            yield return Wait.For(setupDLList(force_revision_reset, dl_view));
        // Outside the farm tutorial the archives come at a faster frame rate, which never outlasts them.
        var faster = !GameData.m_tutorialFlag;
        if (faster)
            Stage.TargetFrameRate = AppDefine.FRAME_PAR_SECOND_DL;
        try
        {
            yield return Wait.For(download(dl_view, prosessUpdateAction, isForceDl: true));
        }
        finally
        {
            if (faster)
                Stage.TargetFrameRate = AppDefine.FRAME_PAR_SECOND;
        }

        if (dl_view.isVisible)
            dl_view.changeDlNum(download_info.now_prosess, download_info.ttl_prosess, "ダウンロードが終了しました", true);
        dlState = DownloadState.End;

        void prosessUpdateAction(bool completed)
        {
            if (!completed)
            {
                dl_view.Hide(false);
            }
            else if (dl_view.isVisible)
            {
                dl_view.Rise(showProgressFlg: true);
                dl_view.changeDlNum(download_info.now_prosess + 1, download_info.ttl_prosess, "", zipFlag: true);
            }
        }
    }

    private IEnumerator<Wait> RequestList(string api, string failureText, Dictionary<string, object> parameters)
    {
        isFinishListSetup = holdsUpdateList = false;
        List<JsonNode?> targets = [];
        yield return DataCall.Ask(api, parameters, failureText, answer => targets.AddRange(answer["target"].Values()));
        yield return Wait.For(setupDlList(targets));
    }

    private IEnumerator<Wait> setupDlList(List<JsonNode?> targets)
    {
        download_info = new DlInfo();
        foreach (var (index, entry) in targets.Index())
        {
            if (DlTargetInfo.Read(entry) is { } target)
                download_info.Add(target);
            if ((index + 1) % ListExecLimit == 0)
                yield return Wait.Frame;
        }
        DebugLog.Info("FinishDLListSetup");
        isFinishListSetup = true;
    }

    /// <summary>
    /// Notes a finished archive. The pair is written once for the archives finished together: a run that is cut off
    /// before that only fetches them again.
    /// </summary>
    private void AdvanceRevision(DlTargetInfo done, DlTargetInfo? next, bool save)
    {
        if (Revision.Advance(done, next))
        {
            ReportRevision();
            isRevisionUnsaved = true;
        }

        if (save && isRevisionUnsaved)
        {
            SaveRevision();
            isRevisionUnsaved = false;
        }
    }

    private void SaveRevision()
    {
        DebugLog.Info("local save : " + StoredFiles.PathOf(dataRevisionFileName));
        revisionWrites.Write(Revision, dataRevisionFileName);
    }

    /// <summary>Whether the pair is on the disk. A failure is logged: it costs only archives fetched again.</summary>
    private bool IsRevisionWritten()
    {
        if (!revisionWrites.IsDone)
            return false;
        if (revisionWrites.TakeFailure() is { } failure)
            DebugLog.Error(failure.Message);
        return true;
    }

    /// <summary>Every call tells the server how far the required set has come.</summary>
    private void ReportRevision() =>
        ApiRequest.Instance.dat_rev = Revision.req_revision.ToString(CultureInfo.InvariantCulture);
}
