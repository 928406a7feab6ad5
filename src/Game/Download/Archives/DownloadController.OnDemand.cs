namespace Wendra.Game.Download.Archives;

// Fetches the files that a screen finds missing. Screens go through DownloadGate.
public sealed partial class DownloadController
{
    /// <summary>The ids of the missing items of each kind.</summary>
    public Dictionary<DataKind, HashSet<int>> CheckResourceData { get; } = [];

    public void ClearCheckResouceId() => CheckResourceData.Clear();

    /// <summary>Lists an item whose middle picture, or animation, is missing. True when it is newly listed.</summary>
    public bool SetCheckResouceData(DataKind kind, int id, FileCategory cate)
    {
        if (CheckAssetExists(cate, kind, GetFilePath(cate, TextureSizeKind.M, kind, id, 0)))
            return false;
        CheckResourceData.TryAdd(kind, []);
        return CheckResourceData[kind].Add(id);
    }

    /// <summary>Asks for the archives that hold the listed items and fetches them, without a window.</summary>
    public IEnumerator<Wait> GetDLData(Action<bool>? callback = null)
    {
        IsDownload = true;
        yield return Wait.For(
            RequestList("data.get_data_list", "ダウンロードデータ取得に失敗しました", new() { ["item"] = MissingItemsJson() }));
        yield return Wait.For(Download(dl_view: null, callback, isForceDl: false));
    }

    private string MissingItemsJson()
    {
        var kinds = new JsonObject();
        foreach (var (kind, ids) in CheckResourceData)
        {
            var items = new JsonObject();
            foreach (var id in ids)
                items[id.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["k"] = (int)kind, ["i"] = id };
            kinds[kind.ToString()] = items;
        }
        return kinds.ToJsonString();
    }
}
