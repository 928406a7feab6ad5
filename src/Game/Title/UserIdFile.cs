namespace Wendra.Game.Title;

/// <summary>
/// The file with the installation's user id. It is the player's only key to their account, so a spare is kept.
/// </summary>
public static class UserIdFile
{
    public static bool Exists => Paths.Any(StoredFiles.Exists);

    private static string[] Paths => Array.ConvertAll(UserFiles.UuidFileNames, StoredFiles.PathOf);

    /// <summary>The id, or null when neither file holds one. A lost file is written again from the other.</summary>
    public static string? Read()
    {
        var copies = Array.ConvertAll(Paths, ReadCopy);
        var id = copies.OfType<string>().FirstOrDefault();
        if (id is not null && copies.Any(copy => copy != id))
            Write(id);
        return id;
    }

    public static void Write(string id)
    {
        foreach (var path in Paths)
            StoredFiles.Replace(path, stream => WriteId(stream, id));
    }

    /// <summary>
    /// <see cref="Write"/> on a worker, for a frame that must not wait for the disk to take both copies. The work ends
    /// once they are on it, or with the failure of the first that failed, after which the spare is not written.
    /// </summary>
    public static Task<Exception?> WriteElsewhere(string id)
    {
        var copies = Array.ConvertAll(Paths, path => StoredFiles.ReplaceElsewhere(path, stream => WriteId(stream, id)));
        return Device.Current.Workers.Run(
            () => copies.Select(copy => copy()).FirstOrDefault(failure => failure is not null));
    }

    private static void WriteId(Stream stream, string id)
    {
        if (stream is FileStream file && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        StoredXml.Write(stream, id);
    }

    /// <summary>A damaged file is set aside for support.</summary>
    private static string? ReadCopy(string path)
    {
        if (!StoredFiles.Exists(path))
            return null;
        try
        {
            if (StoredFiles.Read<string>(path) is { Length: > 0 } id)
                return id;
        }
        catch (InvalidDataException)
        {
            DebugLog.Error("The user id file is damaged.");
        }

        File.Move(path, $"{path}.damaged-{Guid.NewGuid():N}");
        return null;
    }
}
