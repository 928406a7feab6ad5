using System.Collections;
using Wendra.Game.Data.Versions;
using Wendra.Game.Download.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Download.Tables;

/// <summary>Compares the stored master tables with the server's, fetches the changed ones and loads all.</summary>
public sealed partial class MasterData(DownloadView downloadView) : Component
{
    public const int MdataAddMaxCount = 24;
    public const int MdataAddAva = 1 << 3;
    public const int MdataAddFarmhouse = 1 << 8;
    public const int MdataAddFarmBackground = 1 << 17;

    /// <summary>Everything that is ever asked for. Bits 6 and 7 are in it although they have no table.</summary>
    public const int MdataAddAll = ((1 << MdataAddMaxCount) - 1) & ~MdataAddFarmBackground;

    /// <summary>The rows that have arrived in this update.</summary>
    private readonly Dictionary<MasterTable, IList> _received = [];

    /// <summary>The tables' files and the versions that vouch for them, written in order behind the frames.</summary>
    private readonly WriteBehind _storedWrites = new();

    private readonly List<SplitData> _splitDatas = [];
    private MasterVersions _resVersions = new();

    public enum MDataControllerUpdateState { None = 0, Check = 1, Ready = 2, End = 6 }

    public MDataControllerUpdateState State { get; private set; }

    /// <summary>The update mask: the bits of the tables that are still to be fetched.</summary>
    public int UpdateMask { get; private set; }

    public bool IsUpdate { get; private set; }

    /// <summary>The version of the server's constants, from the last check.</summary>
    public int NewConstVer { get; private set; }

    /// <summary>The tables in the order of the comparison, each with the line that logs the mask so far.</summary>
    private static readonly (int Id, string Line)[] CheckedInOrder =
    [
        (0, "master Field Ver:"), (1, "master crop Ver:"), (2, "master obj Ver:"), (3, "master ava Ver:"),
        (4, "master item Ver:"), (8, "master farmhouse Ver:"), (9, "master house Ver:"), (10, "master gacha Ver:"),
        (11, "master help Ver:"), (12, "master helpChapter Ver:"), (13, "master fixedPhraseCategory Ver:"),
        (14, "master fixedPhraseSubCategory Ver:"), (15, "master fixedPhrase Ver:"), (16, "master avatarSeries Ver:"),
        (18, "master board_genre Ver:"), (19, "master tips Ver:"), (5, "master interior Ver:"),
        (20, "master transitionImage Ver:"), (21, "master animal Ver : "), (22, "master cage Ver : "),
        (23, "master product Ver : "),
    ];

    private SplitData? AvatarSplit => _splitDatas.Find(split => split.Id == MdataAddAva);

    public static MasterData Instantiate(SceneObject parent, DownloadView downloadView) =>
        new SceneObject(nameof(MasterData), parent).Add(new MasterData(downloadView));

    /// <summary>Asks for the page information and the versions, and marks the tables that must be fetched.</summary>
    public IEnumerator<Wait> CheckMasterDataUpdate()
    {
        State = MDataControllerUpdateState.Check;
        DebugLog.Info("scene SplitMdataDataLoad");
        yield return DataCall.Ask(
            Calls.DataTablePages, new(UpdateMask), "分割データ取得エラーが発生しました", OnTablePages);
        yield return DataCall.Ask(Calls.DataTableVersions, new(), failureText: null, OnTableVersions);
        ClearLists();
        DebugLog.Info("scene MDataVerWait");
        State = MDataControllerUpdateState.Ready;
    }

    public void ClearLists() => _received.Clear();

    private static IEnumerable<MasterTable> TablesIn(int mask) =>
        MasterTables.All.Where(table => (table.Bit & mask) != 0);

    private void OnTablePages(TablePagesAnswer answer)
    {
        DebugLog.Info("RequestRequestSplitData ok");
        _splitDatas.Clear();
        foreach (var entry in answer.Tables)
        {
            if (entry is { Id: { } id, Rows: { } rows, RowsPerPage: { } limit })
                _splitDatas.Add(new SplitData(1 << id, rows, limit));
        }
    }

    private void OnTableVersions(TableVersionsAnswer answer)
    {
        DebugLog.Info("RequestMDataVer ok");
        NewConstVer = answer.ConstantsVersion;
        _resVersions = MasterVersions.From(answer.Versions);

        // The server's data version leaves the farm houses out.
        var dataVersion = TablesIn(~MdataAddFarmhouse).Select(ServerVersion).Append(-1).Max();
        ApiRequest.Instance.DatVer = dataVersion.ToString(CultureInfo.InvariantCulture);
        LoadMasterVersions();
    }

    private void LoadMasterVersions()
    {
        var stored = new FileController<MasterVersions>();
        if (stored.Load(StoredFiles.MasterVersionFile, isRequired: true))
        {
            UpdateMask = 0;
            foreach (var (id, line) in CheckedInOrder)
            {
                if (TablesIn(1 << id).Any(table =>
                    !(table.Version(stored.Container)?.Version >= ServerVersion(table) && IsStored(table))))
                    UpdateMask |= 1 << id;
                DebugLog.Info($"{line}{UpdateMask}");
            }
        }
        else
        {
            // Without their versions the stored tables are worth nothing.
            StoredFiles.DeleteMasterFiles(withVersion: true);
            UpdateMask = MdataAddAll;
        }
        IsUpdate = UpdateMask != 0;
        DebugLog.Info($"master all Ver:{UpdateMask}");
    }

    private int ServerVersion(MasterTable table) => table.Version(_resVersions)?.Version ?? 0;

    private bool IsStored(MasterTable table) => table.Bit == MdataAddAva
        ? Enumerable.Range(0, Math.Max(1, AvatarSplit?.PageCount ?? 0))
            .All(page => StoredFiles.Exists(StoredFiles.AvatarPage(page)))
        : StoredFiles.Exists(table.FileName);

    /// <summary>A table that the server sends in pages: its bit, its number of rows and the rows of a page.</summary>
    private sealed record SplitData(int Id, int ColumnSum, int Limit)
    {
        /// <summary>The last page holds the remainder, which may be no row at all.</summary>
        public int PageCount => Math.Max(0, (Limit == 0 ? 0 : ColumnSum / Limit) + 1);
    }
}
