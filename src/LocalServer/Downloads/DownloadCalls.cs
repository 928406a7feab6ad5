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
        world.Db.Where<ContentVersion>($"kind = {ContentKind.Archive}")
            .Where(version => Archive.All.All(archive => archive.Address != version.Name))
            .ToList()
            .ForEach(world.Db.Remove);
    }

    [Api("data.get_dl_list", Access.Anyone)]
    private static void ListNewer(Call call)
    {
        var held = call.Params.Int("req_revision");
        var newer = Archive.All.Where(archive => Revision(call, archive) > held).ToList();
        Archive.PackAhead(newer);
        ReplyWith(call, newer);
    }

    /// <summary>Things that have no files are left out: the client asks for those too.</summary>
    [Api("data.get_data_list", Access.Anyone)]
    private static void ListMissing(Call call)
    {
        var wanted = call.Params.Json<Dictionary<string, Dictionary<string, Wanted>?>>("item")
            .SelectMany(kind => kind.Value?.Values.AsEnumerable() ?? [])
            .ToList();
        ReplyWith(call, Archive.All.Where(archive => wanted.Any(thing => archive.Holds(thing.K, thing.I))));
    }

    [Get("")]
    private static ServedFile? Fetch(string path, Database _) =>
        Archive.All.FirstOrDefault(archive => archive.Address == path) is not { } found ? null
        : found.PackedFile(Archive.BuildFolder) is { } packed ? ServedFile.OnDisk(ZipType, packed)
        : new ServedFile(ZipType, found.Fetch(Archive.BuildFolder));

    private static int Revision(Call call, Archive archive) => ContentVersion.Of(call.Db, archive.Address);

    /// <summary>In ascending revision, so that an interrupted download can resume.</summary>
    private static void ReplyWith(Call call, IEnumerable<Archive> archives) => call.Reply(new
    {
        target = archives.OrderBy(archive => Revision(call, archive)).Select(archive => new
        {
            item_kind = archive.Kind,
            item_id = archive.FirstId,
            path = archive.Name,
            size = archive.EstimatedSize,
            ver = Revision(call, archive),
            req_revision = Revision(call, archive),
        }),
    });

    /// <summary>A kind and an id, under the client's one-letter keys.</summary>
    private readonly record struct Wanted(int K, int I);
}
