namespace Wendra.Game.Download.Archives;

/// <summary>The archives to fetch. The totals keep their values after the list has been worked through.</summary>
public sealed class DownloadInfo
{
    public ulong TotalSize { get; private set; }
    public int ArchiveCount { get; private set; }

    /// <summary>The index of the archive being handled; one past the last after a run.</summary>
    public int CurrentIndex { get; set; }

    public List<DownloadTargetInfo> DownloadList { get; } = [];

    public void Add(DownloadTargetInfo target)
    {
        DownloadList.Add(target);
        TotalSize += target.Size;
        ArchiveCount++;
    }
}
