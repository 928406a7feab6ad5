using System.Collections;
using Wendra.Game.Data.Versions;

namespace Wendra.Game.Download.Tables;

/// <summary>
/// The rows that arrived in an update and the tables' files on the device, which are written behind the frames, and the
/// set of tables packed with the application for the tutorial.
/// </summary>
public sealed class StoredTables
{
    /// <summary>The rows that have arrived in this update.</summary>
    private readonly Dictionary<MasterTable, IList> _received = [];

    /// <summary>The tables' files and the versions that vouch for them, written in order behind the frames.</summary>
    private readonly WriteBehind _storedWrites = new();

    public static IEnumerable<MasterTable> TablesIn(int mask) =>
        MasterTables.All.Where(table => (table.Bit & mask) != 0);

    public static string PackedPath(MasterTable table) =>
        Path.Combine(AppContext.BaseDirectory, "Data", table.PackedName);

    /// <summary>Reads the packed tables on a worker, a table after the other.</summary>
    public static List<Task<IList>> ReadPackedInTurn(List<MasterTable> tables)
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

    /// <summary>Whether a table's files are on the device; the avatars are in pages, at least one.</summary>
    public static bool IsStored(MasterTable table, int avatarPageCount) => table.Bit == MasterData.MdataAddAva
        ? Enumerable.Range(0, Math.Max(1, avatarPageCount))
            .All(page => StoredFiles.Exists(StoredFiles.AvatarPage(page)))
        : StoredFiles.Exists(table.FileName);

    public void ClearReceived() => _received.Clear();

    /// <summary>The rows received for a table so far, which a page adds to.</summary>
    public IList Received(MasterTable table) =>
        _received.TryGetValue(table, out var rows) ? rows : _received[table] = table.NewList();

    /// <summary>Takes a table's rows in whole.</summary>
    public void Receive(MasterTable table, IList rows) => _received[table] = rows;

    /// <summary>A table's rows. One that cannot be read is deleted, so that it is fetched again.</summary>
    public IList? ReadStored(MasterTable table)
    {
        if (_received.TryGetValue(table, out var justFetched))
            return justFetched;
        var isPaged = table.Bit == MasterData.MdataAddAva;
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

    /// <summary>
    /// Stores the rows received for a bit. A whole table goes into the game data only once every file is written, so
    /// nothing changes its rows meanwhile, and the worker that writes them serialises them too. The avatar pages are
    /// written so as well, and their download waits for them, as a failure to store them is told as that of the pages.
    /// </summary>
    /// <param name="avatarRowsPerPage">The rows of an avatar page; 0 when the avatars come in one page.</param>
    public void Save(int category, int avatarRowsPerPage)
    {
        foreach (var table in TablesIn(category))
        {
            if (category == MasterData.MdataAddAva)
                WriteAvatarPages(table, avatarRowsPerPage);
            else
                _storedWrites.WriteUntouched(Received(table), table.FileName);
        }
    }

    /// <summary>Stores the versions, behind the tables that they vouch for.</summary>
    public void SaveVersions(MasterVersions versions) => _storedWrites.Write(versions, StoredFiles.MasterVersionFile);

    /// <summary>Waits until the files handed over are on the disk. A failure to write one is a failure here.</summary>
    public IEnumerator<Wait> Written(string failureText) => DataCall.Written(_storedWrites, failureText);

    private static IList ReadPacked(MasterTable table, string path)
    {
        using var stream = File.OpenRead(path);
        return table.Read(stream);
    }

    // The files themselves tell how many pages there are, so a reload does not depend on the last page information.
    private static IList ReadAvatarPages(MasterTable table) => table.NewList(Enumerable.Range(0, int.MaxValue)
        .TakeWhile(page => page == 0 || StoredFiles.Exists(StoredFiles.AvatarPage(page)))
        .SelectMany(page => table.ReadFile(StoredFiles.AvatarPage(page)).Cast<object>()));

    /// <summary>
    /// Drops the pages past the new last one at once, as the version file that comes after the pages must never vouch
    /// for them, and hands the new pages over.
    /// </summary>
    private void WriteAvatarPages(MasterTable table, int rowsPerPage)
    {
        var rows = Received(table).Cast<object>().ToList();
        var limit = rowsPerPage > 0 ? rowsPerPage : rows.Count + 1;
        var pageCount = rows.Count / limit + 1;
        StoredFiles.DeleteAvatarPages(firstPage: pageCount);
        for (var page = 0; page < pageCount; page++)
        {
            var rowsOfPage = table.NewList(rows.Skip(page * limit).Take(limit));
            _storedWrites.WriteUntouched(rowsOfPage, StoredFiles.AvatarPage(page));
        }
    }
}
