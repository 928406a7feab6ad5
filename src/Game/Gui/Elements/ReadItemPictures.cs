namespace Wendra.Game.Gui.Elements;

/// <summary>
/// The item pictures read from the cache of downloads in this run, the newest hundred, each by its file as it stood
/// when it was read. A page of the gift box shows the same picture on row after row, each of which would otherwise
/// read the whole file on the game's thread.
/// </summary>
public sealed class ReadItemPictures
{
    /// <summary>A few pages of the warehouse's shelf, each with the next page's cells built ahead.</summary>
    private const int Kept = 100;

    private readonly FetchedPictures _read = new(Kept);

    public static ReadItemPictures Current => RunScope.Shared<ReadItemPictures>();

    /// <summary>
    /// The picture in a file that stands, named by its path; null when it is no picture. A file written again since
    /// it was read, as a later download does, is read again.
    /// </summary>
    public Texture? Read(string path, FileInfo file)
    {
        var key = $"{file.FullName}?{file.LastWriteTimeUtc.Ticks}-{file.Length}";
        if (_read.Find(key) is { } known)
            return known;
        var texture = UserFiles.ReadPng(path);
        if (texture is not null)
            _read.Keep(key, texture);
        return texture;
    }
}
