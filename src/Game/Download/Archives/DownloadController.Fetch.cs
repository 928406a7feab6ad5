using Wendra.Game.Download.Windows;

namespace Wendra.Game.Download.Archives;

// Fetches and unpacks the listed archives in turn, the next one coming over the wire while one is unpacked.
public sealed partial class DownloadController
{
    private const string CheckingText = "更新ファイル確認中";

    private bool isFetching;

    /// <summary>An archive is being unpacked.</summary>
    public bool isZipOpen { get; private set; }

    /// <summary>
    /// Works through the list. The callback hears true after each archive, and false when the player gives up. Only the
    /// update (<paramref name="isForceDl"/>) advances the revision pair.
    /// </summary>
    private IEnumerator<Wait> download(DLView? dl_view, Action<bool>? callback, bool isForceDl)
    {
        isFetching = true;
        try
        {
            if (download_info.download_list.Count == 0)
            {
                dl_view?.Hide(false);
                DebugLog.Info("DownloadController DL exec don't need");
                yield break;
            }
            if (dl_view is { isVisible: true })
                dl_view.Rise(showProgressFlg: true);
            dl_view?.changeText(dl_view.isVisible ? "ダウンロード開始" : CheckingText);
            yield return Wait.For(execDownLoadCoroutine(dl_view, callback, isForceDl));
            download_info.now_prosess++;
            download_info.download_list.Clear();
        }
        finally
        {
            isFetching = isDownload = false;
        }
    }

    private IEnumerator<Wait> execDownLoadCoroutine(DLView? dl_view, Action<bool>? prosessCallback, bool isForceDl)
    {
        var targets = download_info.download_list;
        ArchiveFetch? ahead = null;
        for (var cnt = 0; cnt < targets.Count;)
        {
            download_info.now_prosess = cnt;
            dl_view?.changeDlNum(cnt, targets.Count, "", zipFlag: false);
            DebugLog.Info($"execute:{cnt}");
            var fetch = ahead?.Target == targets[cnt] ? ahead : Fetch(targets[cnt], dl_view);
            if (fetch == ahead)
                ahead = null;
            yield return Wait.For(fetch.Routine);

            // The next archive comes over the wire while this one is unpacked, but only one is on the wire at a time.
            if (fetch.Bytes is not null && cnt + 1 < targets.Count && ahead?.Target != targets[cnt + 1])
                ahead = Fetch(targets[cnt + 1], dl_view: null);
            var completed = false;
            if (fetch.Bytes is { } bytes)
                yield return Wait.For(unpackItem(targets[cnt], bytes, dl_view, () => completed = true));
            if (completed)
            {
                prosessCallback?.Invoke(true);
                if (isForceDl)
                    AdvanceRevision(targets[cnt], targets.ElementAtOrDefault(cnt + 1));
                cnt++;
                continue;
            }

            if (ahead is not null)
                yield return Wait.For(ahead.Routine);
            bool? retries = null;
            AskToRetry(dl_view, answer => retries = answer);
            yield return Wait.Until(() => retries is not null);
            if (retries == false)
            {
                prosessCallback?.Invoke(false);
                yield break;
            }
        }
    }

    /// <summary>Starts fetching an archive; its bytes stay in memory until it is its turn to be unpacked.</summary>
    private ArchiveFetch Fetch(DlTargetInfo info, DLView? dl_view)
    {
        var fetch = new ArchiveFetch(info);
        fetch.Routine = Shell.StartRoutine(Steps());
        return fetch;

        IEnumerator<Wait> Steps()
        {
            var archive = getLocalResoucePath(FileCategory.None, info.kind) + info.path;
            DebugLog.Info("DLRequestURL:" + archive);
            var transport = HttpRequest.Instance;
            transport.m_requestErrorFlag = false;
            yield return Wait.For(transport.Request(
                getKindDirectoryName(info.kind) + info.path,
                transfer =>
                {
                    DebugLog.Info("DL callback : " + transfer.Url);
                    if (transfer.Error is null && !transport.m_requestErrorFlag)
                        fetch.Bytes = transfer.Bytes;
                },
                false,
                info.ver,
                percent => dl_view?.changeDlProgressNum((int)percent)));
            if (fetch.Bytes is null)
                DebugLog.Info($"dlt error ({archive})");
        }
    }

    private IEnumerator<Wait> unpackItem(DlTargetInfo info, byte[] bytes, DLView? dl_view, Action onCompleted)
    {
        var folder = getLocalResoucePath(FileCategory.None, info.kind);
        var archive = folder + info.path;
        if (!Store(bytes, archive))
            yield break;

        isZipOpen = true;
        var unpacked = false;
        yield return Wait.For(ZipUnpacker.openZipFile(
            archive, folder, whole => unpacked = whole, percent => dl_view?.changeopenZipProgressNum(percent)));
        isZipOpen = false;
        DebugLog.Info("DownloadContentSave:fileDelete" + archive);
        if (unpacked)
            onCompleted();
    }

    /// <summary>Writes the archive over whatever an interrupted run left there.</summary>
    private static bool Store(byte[] bytes, string archive)
    {
        try
        {
            new FileInfo(archive).Directory?.Create();
            File.WriteAllBytes(archive, bytes);
            return true;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Error(error.Message);
            return false;
        }
    }

    /// <summary>One archive on the wire; its bytes are null until it has arrived whole.</summary>
    private sealed class ArchiveFetch(DlTargetInfo target)
    {
        public DlTargetInfo Target { get; } = target;
        public Routine Routine { get; set; } = null!;
        public byte[]? Bytes { get; set; }
    }

    private void AskToRetry(DLView? dl_view, Action<bool> answered)
    {
        var reason = HttpRequest.Instance.dlTimeoutFlag ? "通信がタイムアウトしました\n" : "通信エラーが発生しました\n";
        dl_view?.Owner.SetActive(false);
        Shell.networkErrorWnd.Ask($"{reason}\n{NetworkErrorWnd.Choices}", Retry, () => answered(false));

        void Retry()
        {
            dl_view?.WakeGameObj();

            // The title does not wait for a download behind the tutorial, and would never take the overlay down.
            if (Stage.Scenes.ActiveName == SceneName.Title && dl_view is { isVisible: true })
                Shell.loadAndServerObjActive(true);
            answered(true);
        }
    }
}
