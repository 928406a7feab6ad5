using System.IO.Compression;
using Wendra.Art;
using Wendra.Art.Avatars;
using Wendra.Art.Items;

namespace Wendra.LocalServer.Downloads;

/// <summary>One download: the files of a few things of one kind, drawn and zipped when first wanted.</summary>
public sealed class Archive
{
    /// <summary>Few enough to draw in a moment, yet enough: at 100 archives the client warns of storage.</summary>
    private const int ThingsPerArchive = 6;

    private readonly IDownloadable[] things;
    private readonly Lock packing = new();
    private readonly WeakReference<byte[]?> fetched = new(null);
    private byte[]? packed;

    private Archive(IDownloadable[] things) => this.things = things;

    public static IReadOnlyList<Archive> All { get; } =
    [
        .. ItemArchives.All
            .Append<IDownloadable>(new TransitionArchive())
            .Concat(AvatarArchive.All)
            .GroupBy(thing => thing.Kind)
            .SelectMany(kind => kind.Chunk(ThingsPerArchive))
            .Select(things => new Archive(things)),
    ];

    /// <summary>The "item_kind" of the download list.</summary>
    public int Kind => things[0].Kind;

    public int FirstId => things[0].Id;

    public string Name => things[0].Name;

    /// <summary>The path at which it is fetched, which also names its version.</summary>
    public string Address => $"{things[0].Folder}{Name}.zip";

    public string Fingerprint => string.Concat(things.Select(thing => thing.Fingerprint));

    /// <summary>The client only shows this, and an estimate spares drawing everything for the list's sake.</summary>
    public int EstimatedSize => things.Sum(thing => thing.EstimatedSize);

    /// <summary>Drawn and packed when first wanted, and held until it is fetched.</summary>
    public byte[] Zip
    {
        get
        {
            lock (packing)
                return packed ?? (fetched.TryGetTarget(out var zip) ? zip : packed = Pack());
        }
    }

    /// <summary>Draws archives in the background, first to last. A failure shows when its archive is fetched.</summary>
    public static void PackAhead(IEnumerable<Archive> archives)
    {
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) };
        _ = Parallel.ForEachAsync(archives, workers, (archive, cancellation) =>
        {
            _ = archive.Zip;
            return ValueTask.CompletedTask;
        });
    }

    /// <summary>
    /// The zip for a client. A client fetches each once, so after that it is only kept while the memory is not needed.
    /// </summary>
    public byte[] Fetch()
    {
        lock (packing)
        {
            var zip = Zip;
            packed = null;
            fetched.SetTarget(zip);
            return zip;
        }
    }

    public bool Holds(int kind, int id) => kind == Kind && things.Any(thing => thing.Id == id);

    private byte[] Pack()
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var thing in things)
            {
                foreach (var (path, content) in thing.Files)
                {
                    // The pictures are compressed already.
                    using var entry = archive.CreateEntry(path, CompressionLevel.NoCompression).Open();
                    entry.Write(content());
                }

                thing.ForgetDrawings();
            }
        }

        return bytes.ToArray();
    }
}
