namespace Wendra.Game.Title;

/// <summary>
/// The file with the installation's user id. It is the player's only key to their account, so a spare is kept.
/// </summary>
public static class UserIdFile
{
    public static bool Exists => Paths.Any(StoredFiles.Exists);

    private static string[] Paths => Array.ConvertAll(CommonFunc.UuidFileNames, StoredFiles.PathOf);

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
        {
            StoredFiles.Replace(path, stream =>
            {
                if (stream is FileStream file && !OperatingSystem.IsWindows())
                    File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                StoredXml.Write(stream, id);
            });
        }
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
