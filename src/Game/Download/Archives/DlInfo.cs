namespace Wendra.Game.Download.Archives;

/// <summary>The archives to fetch. The totals keep their values after the list has been worked through.</summary>
public sealed class DlInfo
{
    public ulong ttl_size { get; private set; }
    public int ttl_prosess { get; private set; }

    /// <summary>The index of the archive being handled; one past the last after a run.</summary>
    public int now_prosess { get; set; }

    public List<DlTargetInfo> download_list { get; } = [];

    public void Add(DlTargetInfo target)
    {
        download_list.Add(target);
        ttl_size += target.size;
        ttl_prosess++;
    }
}
