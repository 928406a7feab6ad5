using System.Collections;

namespace Wendra.Game.Download.Tables;

// Writes the tables to the device, and loads the game data from there or from the set packed for the tutorial.
public sealed partial class MasterData
{
    public enum LoadDataType { None, Tutorial, DbData }

    /// <summary>Which set of tables the game data holds.</summary>
    public LoadDataType CurrentLoadDataType { get; private set; }

    /// <summary>
    /// Loads the stored tables; for the title's settings menu, only the help. Without the crops nothing can go on: the
    /// title is reloaded, and the load never ends, as a failed step of an update does not.
    /// </summary>
    public IEnumerator<Wait> SetMasterData(bool forSettings)
    {
        foreach (var table in TablesToLoad(forSettings))
        {
            if (ReadStored(table) is { } rows)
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
                table.Install(GameData.Masters, Received(table));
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
        var readings = ReadPackedInTurn(tables);
        foreach (var (table, reading) in tables.Zip(readings))
        {
            yield return Wait.Until(() => reading.IsCompleted);
            DebugLog.Info("read file : " + PackedPath(table));
            yield return DataCall.Attempt(
                WholeFailure, () => table.Install(GameData.Masters, reading.GetAwaiter().GetResult()));
            yield return Wait.Frame;
        }
        FinishLoad();

        // What the lessons hand out is in these tables, and the menus show it as the built-in pictures.
        if (!forSettings)
            GuiPicture.ReadBuiltInAhead(TableGoods.Of(GameData.Masters));
    }

    private static string PackedPath(MasterTable table) =>
        Path.Combine(AppContext.BaseDirectory, "Data", table.PackedName);

    /// <summary>Reads the packed tables on a worker, a table after the other.</summary>
    private static List<Task<IList>> ReadPackedInTurn(List<MasterTable> tables)
    {
        var workers = Device.Current.Workers;
        var readings = new List<Task<IList>>();
        foreach (var table in tables)
        {
            var path = PackedPath(table);
            readings.Add(readings.Count == 0
                ? workers.Run(() => ReadPacked(table, path))
                : workers.After(readings[^1], _ => ReadPacked(table, path)));
        }
        return readings;
    }

    private static IList ReadPacked(MasterTable table, string path)
    {
        using var stream = File.OpenRead(path);
        return table.Read(stream);
    }

    private static IEnumerable<MasterTable> TablesToLoad(bool helpOnly) => MasterTables.All.Where(table =>
        !helpOnly || table.FileName is Paths.LocalMasterNameHelp or Paths.LocalMasterNameHelpChapter);

    private void FinishLoad()
    {
        GameData.Masters.AvatarIndexCache.Clear();
        ClearLists();
    }

    /// <summary>A table's rows. One that cannot be read is deleted, so that it is fetched again.</summary>
    private IList? ReadStored(MasterTable table)
    {
        if (_received.TryGetValue(table, out var justFetched))
            return justFetched;
        var isPaged = table.Bit == MdataAddAva;
        try
        {
            return isPaged ? ReadAvatarPages(table) : table.ReadFile(table.FileName);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Error($"failed read master ! {error.Message}");
            StoredFiles.Delete(isPaged ? StoredFiles.AvatarPage(0) : table.FileName);
            return null;
        }
    }

    // The files themselves tell how many pages there are, so a reload does not depend on the last page information.
    private static IList ReadAvatarPages(MasterTable table) => table.NewList(Enumerable.Range(0, int.MaxValue)
        .TakeWhile(page => page == 0 || StoredFiles.Exists(StoredFiles.AvatarPage(page)))
        .SelectMany(page => table.ReadFile(StoredFiles.AvatarPage(page)).Cast<object>()));

    /// <summary>
    /// Stores the rows received for a bit and takes the bit out of the update mask. A whole table goes into the game
    /// data only once every file is written (see <see cref="WriteMasterData"/>), so nothing changes its rows meanwhile,
    /// and the worker that writes them serialises them too. The avatar pages are written so as well, and their
    /// download waits for them (see <see cref="FetchPages"/>), as a failure to store them is told as that of the pages.
    /// </summary>
    private void SaveMasterDataCategory(int category)
    {
        foreach (var table in TablesIn(category))
        {
            if (category == MdataAddAva)
                WriteAvatarPages(table);
            else
                _storedWrites.WriteUntouched(Received(table), table.FileName);
        }
        UpdateMask &= ~category;
    }

    /// <summary>
    /// Drops the pages past the new last one at once, as the version file that comes after the pages must never vouch
    /// for them, and hands the new pages over.
    /// </summary>
    private void WriteAvatarPages(MasterTable table)
    {
        var rows = Received(table).Cast<object>().ToList();
        var limit = AvatarSplit is { Limit: > 0 } split ? split.Limit : rows.Count + 1;
        var pageCount = rows.Count / limit + 1;
        StoredFiles.DeleteAvatarPages(firstPage: pageCount);
        for (var page = 0; page < pageCount; page++)
        {
            var rowsOfPage = table.NewList(rows.Skip(page * limit).Take(limit));
            _storedWrites.WriteUntouched(rowsOfPage, StoredFiles.AvatarPage(page));
        }
    }
}
