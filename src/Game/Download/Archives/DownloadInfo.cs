namespace Wendra.Game.Download.Archives;

/// <summary>The archives to fetch. The totals keep their values after the list has been worked through.</summary>
public sealed class DownloadInfo
{
    public ulong TtlSize { get; private set; }
    public int TtlProcess { get; private set; }

    /// <summary>The index of the archive being handled; one past the last after a run.</summary>
    public int NowProcess { get; set; }

    public List<DownloadTargetInfo> DownloadList { get; } = [];

    public void Add(DownloadTargetInfo target)
    {
        DownloadList.Add(target);
        TtlSize += target.Size;
        TtlProcess++;
    }
}
