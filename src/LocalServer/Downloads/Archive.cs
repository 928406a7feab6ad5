using System.IO.Compression;
using Wendra.Art;
using Wendra.Art.Avatars;
using Wendra.Art.Items;

namespace Wendra.LocalServer.Downloads;

/// <summary>
/// One download: the files of a few things of one kind. The build packs them ahead; an archive whose drawings are not
/// the build's is drawn and zipped when first wanted.
/// </summary>
public sealed class Archive
{
    /// <summary>The folder beside the program into which the build copies the packed archives.</summary>
    private const string PackedFolderName = "Archives";

    /// <summary>Few enough to draw in a moment, yet enough: at 100 archives the client warns of storage.</summary>
    private const int ThingsPerArchive = 6;

    private readonly IDownloadable[] _things;
    private readonly Lock _packing = new();
    private readonly WeakReference<byte[]?> _fetched = new(null);
    private byte[]? _packed;
    private string? _fingerprint;

    private Archive(IDownloadable[] things) => this._things = things;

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
    public int Kind => _things[0].Kind;

    public int FirstId => _things[0].Id;

    public string Name => _things[0].Name;

    /// <summary>The path at which it is fetched, which also names its version.</summary>
    public string Address => $"{_things[0].Folder}{Name}.zip";

    /// <summary>The drawings are built into the program, so that this is worked out once for the run.</summary>
    public string Fingerprint => _fingerprint ??= string.Concat(_things.Select(thing => thing.Fingerprint));

    /// <summary>Where the build leaves the packed archives, beside the program.</summary>
    public static string BuildFolder { get; } = Path.Combine(AppContext.BaseDirectory, PackedFolderName);

    /// <summary>
    /// The packed file's path below a folder of packed archives. It names the drawings' version, so that a file packed
    /// from other drawings is never taken for this archive.
    /// </summary>
    public string PackedName => $"{Address[..^".zip".Length]}.{ContentVersion.Fingerprint(Fingerprint)}.zip";

    /// <summary>The client only shows this, and an estimate spares drawing everything for the list's sake.</summary>
    public int EstimatedSize => _things.Sum(thing => thing.EstimatedSize);

    /// <summary>The build's file, or else drawn and packed when first wanted, and held until it is fetched.</summary>
    public byte[] Zip => ReadPacked(BuildFolder) ?? Drawn;

    private byte[] Drawn
    {
        get
        {
            lock (_packing)
                return _packed ?? (_fetched.TryGetTarget(out var zip) ? zip : _packed = Pack());
        }
    }

    /// <summary>
    /// Draws in the background, first to last, the archives that the build has not packed. A failure shows when its
    /// archive is fetched.
    /// </summary>
    public static void PackAhead(IEnumerable<Archive> archives)
    {
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) };
        var unpacked = archives.Where(archive => !File.Exists(Path.Combine(BuildFolder, archive.PackedName)));
        _ = Parallel.ForEachAsync(unpacked, workers, (archive, cancellation) =>
        {
            _ = archive.Zip;
            return ValueTask.CompletedTask;
        });
    }

    /// <summary>
    /// The zip for a client: the file packed in the folder, or else the drawn one. A client fetches each once, so a
    /// drawn one is after that only kept while the memory is not needed.
    /// </summary>
    public byte[] Fetch(string packedFolder)
    {
        if (ReadPacked(packedFolder) is { } file)
            return file;
        lock (_packing)
        {
            var zip = Drawn;
            _packed = null;
            _fetched.SetTarget(zip);
            return zip;
        }
    }

    public bool Holds(int kind, int id) => kind == Kind && _things.Any(thing => thing.Id == id);

    /// <summary>Writes the archive into a folder under <see cref="PackedName"/>, whole or not at all.</summary>
    public void PackInto(string folder)
    {
        var path = Path.Combine(folder, PackedName);
        var unfinished = path + ".part";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var file = File.Create(unfinished))
            Write(file);
        File.Move(unfinished, path, overwrite: true);
    }

    /// <summary>The folder's file for these drawings, if there is one.</summary>
    public string? PackedFile(string folder) =>
        Path.Combine(folder, PackedName) is var path && File.Exists(path) ? path : null;

    /// <summary>The folder's file, when there is one for these drawings.</summary>
    private byte[]? ReadPacked(string folder)
    {
        try
        {
            return File.ReadAllBytes(Path.Combine(folder, PackedName));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private byte[] Pack()
    {
        using var bytes = new MemoryStream();
        Write(bytes);
        return bytes.ToArray();
    }

    private void Write(Stream bytes)
    {
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var thing in _things)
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
    }
}
