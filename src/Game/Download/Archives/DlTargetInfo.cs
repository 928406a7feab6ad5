/*
 * Describes one archive to download and reads it from a JSON entry. Read settles the kind through
 * ArchiveKind, checks the path through StaysInItsFolder, and returns null for a bad entry, so one
 * such entry need not stop the rest.
 */
namespace Wendra.Game.Download.Archives;

/// <summary>One archive of the server's list. A revision that the entry lacks is -1.</summary>
public sealed record DlTargetInfo(
    DataKind Kind, int Id, string Path, ulong Size, int SumRevision, int ReqRevision, int Ver)
{
    /// <summary>Reads an entry; null for one that is incomplete, unreadable, of an unknown kind or unsafe.</summary>
    public static DlTargetInfo? Read(JsonNode? entry)
    {
        try
        {
            // An entry that is no object or has an unknown kind is dropped without a log line; the
            // failures caught below leave a warning.
            if (entry is not JsonObject row || ArchiveKind(row.Required("item_kind").ToInt()) is not { } kind)
                return null;
            var path = row.Required("path").ToText() + ".zip";
            if (!StaysInItsFolder(path))
                throw new FormatException($"The path {path} leaves the cache.");
            return new DlTargetInfo(
                kind,
                row.Required("item_id").ToInt(),
                path,
                ulong.Parse(row.Required("size").ToText(), CultureInfo.InvariantCulture),
                row.Int("sum_revision", -1),
                row.Int("req_revision", -1),
                row.Required("ver").ToInt());
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Bad numbers end here too: a size of -1 overflows the unsigned parse. Other
            // exceptions pass on to the caller.
            DebugLog.Warning("Download entry dropped: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The path is later appended to a cache folder. "a/b.zip" passes, while "../b.zip", "/b.zip"
    /// and "a//b.zip" fail on a parent or empty part.
    /// </summary>
    private static bool StaysInItsFolder(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(part => part is not ("" or ".."));

    /// <summary>
    /// Kinds kept in the item folder become Item; the others listed stay themselves.
    /// </summary>
    private static DataKind? ArchiveKind(int itemKind) => (DataKind)itemKind switch
    {
        DataKind.Item or DataKind.Money or DataKind.Gold or DataKind.GachaTicket or DataKind.ItemSet
            or DataKind.Gold_Chip => DataKind.Item,
        DataKind.Init or DataKind.Crop or DataKind.Object or DataKind.Avatar or DataKind.Interior or DataKind.Product
            or DataKind.Animal or DataKind.Cage => (DataKind)itemKind,
        _ => null,
    };
}
