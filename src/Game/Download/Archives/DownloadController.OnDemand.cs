namespace Wendra.Game.Download.Archives;

// Fetches the files that a screen finds missing. Screens go through DownloadGate.
public sealed partial class DownloadController
{
    /// <summary>The ids of the missing items of each kind.</summary>
    public Dictionary<DataKind, HashSet<int>> m_check_resource_data { get; } = [];

    public void clearCheckResouceId() => m_check_resource_data.Clear();

    /// <summary>Lists an item whose middle picture, or animation, is missing. True when it is newly listed.</summary>
    public bool setCheckResouceData(DataKind kind, int id, FileCategory cate)
    {
        if (checkAssetExists(cate, kind, getFilePath(cate, TextureSizeKind.M, kind, id, 0)))
            return false;
        m_check_resource_data.TryAdd(kind, []);
        return m_check_resource_data[kind].Add(id);
    }

    /// <summary>Asks for the archives that hold the listed items and fetches them, without a window.</summary>
    public IEnumerator<Wait> getDLData(Action<bool>? callback = null)
    {
        isDownload = true;
        yield return Wait.For(
            RequestList("data.get_data_list", "ダウンロードデータ取得に失敗しました", new() { ["item"] = MissingItemsJson() }));
        yield return Wait.For(download(dl_view: null, callback, isForceDl: false));
    }

    private string MissingItemsJson()
    {
        var kinds = new JsonObject();
        foreach (var (kind, ids) in m_check_resource_data)
        {
            var items = new JsonObject();
            foreach (var id in ids)
                items[id.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["k"] = (int)kind, ["i"] = id };
            kinds[kind.ToString()] = items;
        }
        return kinds.ToJsonString();
    }
}
