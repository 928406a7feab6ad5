using Wendra.Protocol.Downloads;

namespace Wendra.LocalServer.Downloads;

/// <summary>Lists and serves the picture archives. All of them belong to the required set.</summary>
internal static class DownloadCalls
{
    private const string ZipType = "application/zip";

    [Hook]
    private static void Publish(World world, ServerStarted _)
    {
        foreach (var archive in Archive.All)
            ContentVersion.Publish(world.Db, ContentKind.Archive, archive.Address, archive.Fingerprint);
        // The newest revision must be one that a client can reach, or every answer would send it to the title.
        ContentVersion.RetireAllBut(world.Db, ContentKind.Archive, [.. Archive.All.Select(archive => archive.Address)]);
    }

    [Api(Access.Anyone)]
    private static ArchiveListAnswer ListNewer(Call call, ArchiveListRequest request)
    {
        var newer = Archive.All.Where(archive => Revision(call, archive) > request.RequiredRevision).ToList();
        Archive.PackAhead(newer);
        return ListOf(call, newer);
    }

    /// <summary>Things that have no files are left out: the client asks for those too. A list that is no list of
    /// things is refused, as a malformed field is.</summary>
    [Api(Access.Anyone)]
    private static ArchiveListAnswer ListMissing(Call call, MissingArchivesRequest request)
    {
        var wanted = Parameters.FromJson(() => request.Wanted().ToList());
        return ListOf(call, Archive.All.Where(archive => wanted.Any(thing => archive.Holds(thing.Kind, thing.Id))));
    }

    [Get("")]
    private static Task<ServedFile?> Fetch(string path, Database _) => Task.FromResult<ServedFile?>(
        Archive.All.FirstOrDefault(archive => archive.Address == path) is not { } found ? null
        : found.PackedFile(Archive.BuildFolder) is { } packed ? ServedFile.OnDisk(ZipType, packed)
        : new ServedFile(ZipType, found.Fetch(Archive.BuildFolder)));

    private static int Revision(Call call, Archive archive) => ContentVersion.Of(call.Db, archive.Address);

    /// <summary>In ascending revision, so that an interrupted download can resume.</summary>
    private static ArchiveListAnswer ListOf(Call call, IEnumerable<Archive> archives) => new()
    {
        Targets = [.. archives.OrderBy(archive => Revision(call, archive)).Select(archive => new ArchiveEntry
        {
            ItemKind = archive.Kind,
            ItemId = archive.FirstId,
            Path = archive.Name,
            Size = archive.EstimatedSize,
            Version = Revision(call, archive),
            RequiredRevision = Revision(call, archive),
        })],
    };
}
