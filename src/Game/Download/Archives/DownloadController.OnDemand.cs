using Wendra.Protocol;
using Wendra.Protocol.Downloads;

namespace Wendra.Game.Download.Archives;

// Fetches the files that a screen finds missing. Screens go through DownloadGate.
public sealed partial class DownloadController
{
    /// <summary>The ids of the missing items of each kind.</summary>
    public Dictionary<DataKind, HashSet<int>> CheckResourceData { get; } = [];

    public void ClearCheckResourceId() => CheckResourceData.Clear();

    /// <summary>Lists an item whose middle picture, or animation, is missing. True when it is newly listed.</summary>
    public bool SetCheckResourceData(DataKind kind, int id, FileCategory cate)
    {
        if (CheckAssetExists(cate, kind, GetFilePath(cate, TextureSizeKind.M, kind, id, 0)))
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
}
