using System.Collections;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using Wendra.Game.Data.Versions;
using Wendra.Game.Download.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Masters;
using static Wendra.Game.Download.Tables.StoredTables;

namespace Wendra.Game.Download.Tables;

/// <summary>Compares the stored master tables with the server's, fetches the changed ones and loads all.</summary>
public sealed class MasterData(DownloadView downloadView) : Component
{
    public const int MdataAddMaxCount = 24;
    public const int MdataAddAva = 1 << 3;
    public const int MdataAddFarmhouse = 1 << 8;
    public const int MdataAddFarmBackground = 1 << 17;

    /// <summary>Everything that is ever asked for. Bits 6 and 7 are in it although they have no table.</summary>
    public const int MdataAddAll = ((1 << MdataAddMaxCount) - 1) & ~MdataAddFarmBackground;

    public const string LoadingText = "ゲームデータの読み込み中";

    private const string PageFailure = "分割マスターデータ取得エラーが発生しました";
    private const string WholeFailure = DataCall.UnusableAnswer;

    private readonly StoredTables _stored = new();
    private readonly List<SplitData> _splitDatas = [];
    private MasterVersions _resVersions = new();

    public enum MDataControllerUpdateState { None = 0, Check = 1, Ready = 2, End = 6 }

    public enum LoadDataType { None, Tutorial, DbData }

    public MDataControllerUpdateState State { get; private set; }

    /// <summary>The update mask: the bits of the tables that are still to be fetched.</summary>
    public int UpdateMask { get; private set; }

    public bool IsUpdate { get; private set; }

    /// <summary>Which set of tables the game data holds.</summary>
    public LoadDataType CurrentLoadDataType { get; private set; }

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

    public void ClearLists() => _stored.ClearReceived();

    /// <summary>
    /// Loads the stored tables; for the title's settings menu, only the help. Without the crops nothing can go on: the
    /// title is reloaded, and the load never ends, as a failed step of an update does not.
    /// </summary>
    public IEnumerator<Wait> SetMasterData(bool forSettings)
    {
        foreach (var table in TablesToLoad(forSettings))
        {
            if (_stored.ReadStored(table) is { } rows)
            {
                table.Install(GameData.Masters, rows);
            }
            else if (table.FileName == Paths.LocalMasterNameCrop)
            {
                Shell.RiseMessagePopup("ごはんマスタが解析できません・更新が必要です", isRed: true);
                Destinations.Title();
                yield return Wait.Until(() => false);
            }
            else
            {
                UpdateMask |= table.Bit;
                yield return Wait.For(WriteMasterData());
                table.Install(GameData.Masters, _stored.Received(table));
            }
        }
        FinishLoad();
        if (!forSettings)
            CurrentLoadDataType = LoadDataType.DbData;
    }

    /// <summary>Loads the tables that are packed with the application, in the form of the stored ones.</summary>
    public IEnumerator<Wait> SetTutorialMasterData(bool forSettings)
    {
        CurrentLoadDataType = LoadDataType.Tutorial;
        // Still one table a frame; a worker reads them in turn ahead of the frames that take them in.
        var tables = TablesToLoad(forSettings).ToList();
        var readings = StoredTables.ReadPackedInTurn(tables);
        foreach (var (table, reading) in tables.Zip(readings))
        {
            yield return Wait.Until(() => reading.IsCompleted);
            DebugLog.Info("read file : " + StoredTables.PackedPath(table));
            yield return DataCall.Attempt(
                WholeFailure, () => table.Install(GameData.Masters, reading.GetAwaiter().GetResult()));
            yield return Wait.Frame;
        }
        FinishLoad();

        // What the lessons hand out is in these tables, and the menus show it as the built-in pictures.
        if (!forSettings)
            GuiPicture.ReadBuiltInAhead(TableGoods.Of(GameData.Masters));
    }

    /// <summary>Fetches what is marked and loads the tables: all of them for a game, else only the help.</summary>
    /// <param name="fetched">Hears when the last rows have come, while the steps that take them in still show.</param>
    public IEnumerator<Wait> UpdateMasterData(bool isGameStart, Action? fetched = null)
    {
        if (IsUpdate)
        {
            if (downloadView.IsVisible)
                downloadView.Rise(showProgress: false);
            DebugLog.Info("scene SplitMdataLoad");
            if ((UpdateMask & MdataAddAva) != 0 && AvatarSplit is { PageCount: > 0 } avatars)
                yield return Wait.For(FetchPages(avatars.PageCount));
            downloadView.ChangeText("ゲームデータの取得中");
            yield return Wait.For(WriteMasterData(fetched));
        }

        downloadView.ChangeText(LoadingText);
        yield return Wait.For(Player.InTutorial
            ? SetTutorialMasterData(!isGameStart)
            : SetMasterData(!isGameStart));
        downloadView.FadeOutHide();
        State = MDataControllerUpdateState.End;
    }

    private IEnumerator<Wait> FetchPages(int avatarDownloadCount)
    {
        ClearLists();
        var paged = _splitDatas.FindAll(split => (split.Id & UpdateMask) != 0);

        // Each page is read as it arrives, off the game thread, so that it is taken in and the next one asked for in
        // the frame in which it comes.
        foreach (var (split, page) in paged.SelectMany(split => Enumerable.Range(0, split.PageCount)
            .Select(page => (split, page))))
        {
            if (split.Id == MdataAddAva)
                downloadView.ChangeText($"アバターデータの取得中 {page + 1}/{avatarDownloadCount}");
            var tables = TablesIn(split.Id).ToList();
            yield return DataCall.Ask(
                "data.get_data",
                Fields(new(split.Id, page * split.Limit, split.Limit)),
                PageFailure,
                answer => TablesRead.From(tables, answer, isWhole: false),
                SetLoadSplitMasterData);
        }

        // The pages go to the disk in the frame that says so. A table whose rows do not add up keeps its bit and comes
        // whole.
        downloadView.ChangeText("アバターデータを展開しています");
        var whole = paged.Where(split => TablesIn(split.Id).Sum(t => _stored.Received(t).Count) == split.ColumnSum);
        foreach (var split in whole)
            yield return DataCall.Attempt(PageFailure, () => SaveMasterDataCategory(split.Id));
        yield return Wait.Frame;
        yield return Wait.For(_stored.Written(PageFailure));
    }

    private IEnumerator<Wait> WriteMasterData(Action? fetched = null)
    {
        var answer = new JsonObject();
        yield return AskRows(new(UpdateMask), WholeFailure, whole => answer = whole);
        DebugLog.Info("RequestMData ok");
        fetched?.Invoke();

        // One table a frame, so that the count is seen to move. The first is read as the answer comes; a worker then
        // reads the others out of it in turn, where each reader meets its row type for the first time, and each frame
        // takes in the next table once it is read.
        var marked = Enumerable.Range(0, MdataAddMaxCount).Reverse()
            .Select(id => 1 << id).Where(bit => (UpdateMask & bit) != 0).ToList();
        var first = marked.Count > 0 ? TablesRead.From(TablesIn(marked[0]), answer) : null;
        var readings = ReadInTurn(marked.Skip(1), answer);
        foreach (var (index, bit) in marked.Index())
        {
            var read = first;
            if (index > 0)
            {
                yield return Wait.Frame;
                var reading = readings[index - 1];
                yield return Wait.Until(() => reading.IsCompleted);
                read = reading.Result;
            }
            yield return DataCall.Attempt(WholeFailure, () => SetLoadMasterData(bit, read!));
            downloadView.ChangeText($"ゲームデータを展開しています {index + 1}/{marked.Count}");
        }

        // Only now: an update that stops earlier must mark the same tables again. The versions go to the disk behind
        // the tables while the last count shows.
        DebugLog.Info("scene MDataWrite");
        yield return DataCall.Attempt(WholeFailure, () => _stored.SaveVersions(_resVersions));
        yield return Wait.Frame;
        yield return Wait.For(_stored.Written(WholeFailure));
    }

    /// <summary>Asks for rows of the tables; the answer holds each table under its own key.</summary>
    private static Wait AskRows(TableRowsRequest request, string failureText, Action<JsonObject> read) =>
        DataCall.Ask("data.get_data", Fields(request), failureText, read);

    private static Dictionary<string, object> Fields(TableRowsRequest request) =>
        FormFields.Of(request, WireContext.Wire.TableRowsRequest)
            .ToDictionary(field => field.Key, object (field) => field.Value);

    /// <summary>
    /// Reads the tables of each bit out of the answer on a worker, a bit after the other, so that no two threads read
    /// the answer at once. The readers fill lists of their own and leave the game's tables alone.
    /// </summary>
    private static List<Task<TablesRead>> ReadInTurn(IEnumerable<int> bits, JsonObject answer)
    {
        var workers = Device.Current.Workers;
        var readings = new List<Task<TablesRead>>();
        foreach (var bit in bits)
        {
            var tables = TablesIn(bit).ToList();
            readings.Add(readings.Count == 0
                ? workers.Run(() => TablesRead.From(tables, answer))
                : workers.After(readings[^1], _ => TablesRead.From(tables, answer)));
        }
        return readings;
    }

    /// <summary>Takes in the rows read for a bit; a table that failed keeps the rows read before its fault.</summary>
    private void SetLoadMasterData(int bit, TablesRead read)
    {
        foreach (var (table, rows) in read.Rows)
            _stored.Receive(table, rows);
        read.Fault?.Throw();
        SaveMasterDataCategory(bit);
    }

    /// <summary>Takes a page in. A page that cannot be read leaves its table short, which then comes whole.</summary>
    private void SetLoadSplitMasterData(TablesRead read)
    {
        DebugLog.Info("RequestSplitMData ok");
        foreach (var (table, rows) in read.Rows)
        {
            foreach (var row in rows)
                _stored.Received(table).Add(row);
        }

        if (read.Fault?.SourceException is FormatException or OverflowException or InvalidOperationException
            or JsonException)
        {
            DebugLog.Error($"table pages write error : {read.Fault.SourceException.Message}");
        }
        else
        {
            read.Fault?.Throw();
        }
    }

    /// <summary>The tables of a bit as read from an answer, up to the one whose reading failed, if any.</summary>
    private sealed record TablesRead(List<(MasterTable Table, IList Rows)> Rows, ExceptionDispatchInfo? Fault)
    {
        /// <summary>A whole answer holds every table asked for; a page may leave a table out.</summary>
        public static TablesRead From(IEnumerable<MasterTable> tables, JsonObject answer, bool isWhole = true)
        {
            var rows = new List<(MasterTable, IList)>();
            try
            {
                foreach (var table in tables)
                {
                    var list = table.NewList();
                    rows.Add((table, list));
                    table.Parse(isWhole ? answer.Required(table.AnswerKey) : answer[table.AnswerKey], list);
                }
                return new(rows, null);
            }
            catch (Exception error)
            {
                return new(rows, ExceptionDispatchInfo.Capture(error));
            }
        }
    }

    private static IEnumerable<MasterTable> TablesToLoad(bool helpOnly) => MasterTables.All.Where(table =>
        !helpOnly || table.FileName is Paths.LocalMasterNameHelp or Paths.LocalMasterNameHelpChapter);

    private void FinishLoad()
    {
        GameData.Masters.AvatarIndexCache.Clear();
        ClearLists();
    }

    /// <summary>Stores the rows received for a bit and takes the bit out of the update mask.</summary>
    private void SaveMasterDataCategory(int category)
    {
        _stored.Save(category, AvatarSplit?.Limit ?? 0);
        UpdateMask &= ~category;
    }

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
                    !(table.Version(stored.Container)?.Version >= ServerVersion(table)
                        && StoredTables.IsStored(table, AvatarSplit?.PageCount ?? 0))))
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

    /// <summary>A table that the server sends in pages: its bit, its number of rows and the rows of a page.</summary>
    private sealed record SplitData(int Id, int ColumnSum, int Limit)
    {
        /// <summary>The last page holds the remainder, which may be no row at all.</summary>
        public int PageCount => Math.Max(0, (Limit == 0 ? 0 : ColumnSum / Limit) + 1);
    }
}
