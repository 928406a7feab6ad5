/*
 * Turns one entry of the server's list into a download target: From checks its fields, maps its
 * kind through ArchiveKind and tests its path, and a null makes SetupDlList skip the entry,
 * leaving it out of the totals.
 */
using Wendra.Protocol.Downloads;

namespace Wendra.Game.Download.Archives;

/// <summary>One archive of the server's list. A revision that the entry lacks is -1.</summary>
public sealed record DownloadTargetInfo(
    DataKind Kind, int Id, string Path, ulong Size, int SumRevision, int ReqRevision, int Ver)
{
    /// <summary>Takes an entry in; null for one that is incomplete, of an unknown kind or unsafe.</summary>
    public static DownloadTargetInfo? From(ArchiveEntry entry)
    {
        // A negative size fails the pattern too, so the later cast to ulong cannot wrap.
        if (entry is not { ItemKind: { } itemKind, ItemId: { } id, Path: { } name, Size: >= 0 and { } size,
            Version: { } version } || ArchiveKind(itemKind) is not { } kind)
        {
            return null;
        }
        var path = name + ".zip";
        if (!StaysInItsFolder(path))
        {
            DebugLog.Warning($"Download entry dropped: the path {path} leaves the cache.");
            return null;
        }
        return new DownloadTargetInfo(kind, id, path, (ulong)size, entry.WholeRevision ?? -1,
            entry.RequiredRevision ?? -1, version);
    }

    /// <summary>
    /// A leading or doubled slash splits into an empty part, so "/a.zip" and "a//b.zip" fail as
    /// "../a.zip" does.
    /// </summary>
    private static bool StaysInItsFolder(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(part => part is not ("" or ".."));

    /// <summary>
    /// Several kinds fold into Item, so a GoldChip entry becomes Item with its id unchanged;
    /// casting an undefined number does not throw but ends in null.
    /// </summary>
    private static DataKind? ArchiveKind(int itemKind) => (DataKind)itemKind switch
    {
        DataKind.Item or DataKind.Money or DataKind.Gold or DataKind.GachaTicket or DataKind.ItemSet
            or DataKind.GoldChip => DataKind.Item,
        DataKind.Init or DataKind.Crop or DataKind.Object or DataKind.Avatar or DataKind.Interior or DataKind.Product
            or DataKind.Animal or DataKind.Cage => (DataKind)itemKind,
        _ => null,
    };
}
