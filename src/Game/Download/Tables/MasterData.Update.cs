using System.Collections;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Download.Tables;

// Fetches the marked tables: the paged ones page by page, the rest in one answer.
public sealed partial class MasterData
{
    public const string LoadingText = "ゲームデータの読み込み中";

    private const string PageFailure = "分割マスターデータ取得エラーが発生しました";
    private const string WholeFailure = DataCall.UnusableAnswer;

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
        foreach (var split in paged.Where(split => TablesIn(split.Id).Sum(t => Received(t).Count) == split.ColumnSum))
            yield return DataCall.Attempt(PageFailure, () => SaveMasterDataCategory(split.Id));
        yield return Wait.Frame;
        yield return Wait.For(StoredWritten(PageFailure));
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
        yield return DataCall.Attempt(WholeFailure, SaveMasterVersion);
        yield return Wait.Frame;
        yield return Wait.For(StoredWritten(WholeFailure));
    }

    /// <summary>Asks for rows of the tables; the answer holds each table under its own key.</summary>
    private static Wait AskRows(TableRowsRequest request, string failureText, Action<JsonObject> read) =>
        DataCall.Ask("data.get_data", Fields(request), failureText, read);

    private static Dictionary<string, object> Fields(TableRowsRequest request) =>
        FormFields.Of(request, WireContext.Wire.TableRowsRequest)
            .ToDictionary(field => field.Key, object (field) => field.Value);

    private void SaveMasterVersion() => _storedWrites.Write(_resVersions, StoredFiles.MasterVersionFile);

    /// <summary>Waits until the files handed over are on the disk. A failure to write one is a failure here.</summary>
    private IEnumerator<Wait> StoredWritten(string failureText)
    {
        yield return Wait.Until(() => _storedWrites.IsDone);
        yield return DataCall.Attempt(failureText, () =>
        {
            if (_storedWrites.TakeFailure() is { } failure)
                ExceptionDispatchInfo.Throw(failure);
        });
    }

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
            _received[table] = rows;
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
                Received(table).Add(row);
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

    private IList Received(MasterTable table) =>
        _received.TryGetValue(table, out var rows) ? rows : _received[table] = table.NewList();
}
