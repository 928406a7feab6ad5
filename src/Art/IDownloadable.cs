namespace Wendra.Art;

/// <summary>Files that the download server packs for the client's cache.</summary>
public interface IDownloadable
{
    /// <summary>The "item_kind" of the download list.</summary>
    int Kind { get; }

    int Id { get; }

    /// <summary>The kind's cache folder, such as "CROP/".</summary>
    string Folder { get; }

    /// <summary>Unique within the folder, and fit for an address.</summary>
    string Name { get; }

    /// <summary>Changes when the drawings do.</summary>
    string Fingerprint { get; }

    /// <summary>Roughly the bytes of all files, known without drawing them.</summary>
    int EstimatedSize { get; }

    /// <summary>The content of each file by its path below <see cref="Folder"/>.</summary>
    IReadOnlyDictionary<string, Func<byte[]>> Files { get; }

    /// <summary>Lets go of what the files were drawn from, once they are packed: the client draws its own.</summary>
    void ForgetDrawings()
    {
    }
}
