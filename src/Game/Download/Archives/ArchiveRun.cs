using Wendra.Engine.Http;
using Wendra.Game.Download.Windows;
using static Wendra.Game.Download.Archives.CachePaths;

namespace Wendra.Game.Download.Archives;

/// <summary>
/// Fetches and unpacks the listed archives in turn, the next one coming over the wire while one is unpacked. The
/// callback hears true after each archive, and false when the player gives up. Only the update moves the revision pair.
/// </summary>
internal sealed class ArchiveRun(
    DownloadInfo downloadInfo, DownloadView? downloadView, Action<bool>? processCallback, RevisionFile? revision)
{
    /// <summary>Archives fetched and unpacked side by side, which spares frames on a fast line.</summary>
    public const int ArchivesAtOnce = 4;

    /// <summary>Whether an archive failed, since the last retry was offered, for want of room on the disk.</summary>
    private bool _isDiskFull;

    public IEnumerator<Wait> Steps()
    {
        var targets = downloadInfo.DownloadList;
        var fetches = new Dictionary<int, ArchiveFetch>();

        // The archives come in blocks that go round, rather than each in a large array of its own.
        var blocks = new BlockPool();
        for (var count = 0; count < targets.Count;)
        {
            downloadInfo.CurrentIndex = count;
            downloadView?.ChangeDownloadCount(count, targets.Count, "", countsFinished: false);
            DebugLog.Info($"execute:{count}");
            FetchAhead(count);
            foreach (var fetch in fetches.Values.ToList())
                yield return Wait.For(fetch.Routine);

            // Those that came whole are unpacked side by side, while the next few come over the wire. An archive listed
            // twice waits for the next turn, as both would be written to one file.
            var files = new HashSet<string>();
            var arrived = Enumerable.Range(count, targets.Count - count)
                .TakeWhile(index => fetches.GetValueOrDefault(index) is { Bytes: not null }
                    && files.Add(GetLocalResourcePath(FileCategory.None, targets[index].Kind) + targets[index].Path))
                .ToList();
            FetchAhead(count + arrived.Count);
            var unpacked = new bool[arrived.Count];
            var unpacking = arrived.Select((index, order) => Shell.StartRoutine(UnpackItem(
                    targets[index],
                    fetches[index].HandOver()!,
                    order == 0 ? downloadView : null,
                    () => unpacked[order] = true)))
                .ToList();
            foreach (var routine in unpacking)
                yield return Wait.For(routine);

            // The revision advances in the list's order, up to the first archive that did not come whole.
            var completed = unpacked.TakeWhile(whole => whole).Count();
            for (var done = 0; done < completed; done++, count++)
            {
                fetches.Remove(count);
                downloadInfo.CurrentIndex = count;
                processCallback?.Invoke(true);
                revision?.Advance(targets[count], targets.ElementAtOrDefault(count + 1), save: done == completed - 1);
            }
            if (completed > 0 && completed == arrived.Count)
                continue;

            // The archives after the one that failed are fetched again with it.
            foreach (var fetch in fetches.Values.ToList())
                yield return Wait.For(fetch.Routine);
            var timedOut = arrived.Count == 0 && fetches[count].TimedOut;
            foreach (var fetch in fetches.Values)
                fetch.HandOver()?.Dispose();
            fetches.Clear();
            bool? retries = null;
            AskToRetry(timedOut, answer => retries = answer);
            yield return Wait.Until(() => retries is not null);
            if (retries == false)
            {
                processCallback?.Invoke(false);
                yield break;
            }
        }

        // Only so many are on the wire at a time, and only those whose turn is near.
        void FetchAhead(int from)
        {
            for (var index = from; index < Math.Min(targets.Count, from + ArchivesAtOnce); index++)
            {
                if (!fetches.ContainsKey(index))
                    fetches[index] = Fetch(targets[index], index == from ? downloadView : null, blocks);
            }
        }
    }

    /// <summary>Starts fetching an archive; its bytes stay in memory until it is its turn to be unpacked.</summary>
    private static ArchiveFetch Fetch(DownloadTargetInfo info, DownloadView? progressView, BlockPool blocks)
    {
        var fetch = new ArchiveFetch();
        fetch.Routine = Shell.StartRoutine(Steps());
        return fetch;

        IEnumerator<Wait> Steps()
        {
            var archive = GetLocalResourcePath(FileCategory.None, info.Kind) + info.Path;
            DebugLog.Info("DLRequestURL:" + archive);
            yield return Wait.For(HttpRequest.Instance.Request(
                GetKindDirectoryName(info.Kind) + info.Path,
                transfer =>
                {
                    DebugLog.Info("DL callback : " + transfer.Url);
                    fetch.TimedOut = !transfer.IsDone;
                    fetch.Bytes = transfer.TakeBody();
                },
                false,
                info.Ver,
                percent => progressView?.ChangeDownloadProgressCount((int)percent),
                blocks));
            if (fetch.Bytes is null)
                DebugLog.Info($"dlt error ({archive})");
        }
    }

    private IEnumerator<Wait> UnpackItem(DownloadTargetInfo info, PooledBytes bytes, DownloadView? progressView,
        Action onCompleted)
    {
        var folder = GetLocalResourcePath(FileCategory.None, info.Kind);
        var archive = folder + info.Path;
        var unpacked = false;
        yield return Wait.For(ZipUnpacker.OpenZipFile(
            archive, folder, whole => unpacked = whole, percent => progressView?.ChangeOpenZipProgressCount(percent),
                bytes, outOfRoom: () => _isDiskFull = true));
        DebugLog.Info("DownloadContentSave:fileDelete" + archive);
        if (unpacked)
            onCompleted();
    }

    /// <summary>One archive on the wire; its bytes are null until it has arrived whole.</summary>
    private sealed class ArchiveFetch
    {
        public Routine Routine { get; set; } = null!;
        public PooledBytes? Bytes { get; set; }

        /// <summary>Gives up the bytes to the one who will give their blocks back.</summary>
        public PooledBytes? HandOver()
        {
            var bytes = Bytes;
            Bytes = null;
            return bytes;
        }

        /// <summary>It stalled, rather than failing outright.</summary>
        public bool TimedOut { get; set; }
    }

    private void AskToRetry(bool timedOut, Action<bool> answered)
    {
        // A full disk is no fault of the line: the player is told what to free before trying again.
        var reason = _isDiskFull ? RetryWords.DiskFull : timedOut ? RetryWords.TimedOut : RetryWords.Failed;
        _isDiskFull = false;
        downloadView?.Owner.SetActive(false);
        Shell.NetworkErrorWindow.Ask($"{reason}\n{RetryWords.Choices}", Retry, () => answered(false));

        void Retry()
        {
            downloadView?.WakeGameObject();

            // The title does not wait for a download behind the tutorial, and would never take the overlay down.
            if (downloadView is { IsVisible: true } && downloadView.Stage.Scenes.ActiveName == SceneName.Title)
                Shell.Loading.LoadAndServerObjectActive(true);
            answered(true);
        }
    }
}
