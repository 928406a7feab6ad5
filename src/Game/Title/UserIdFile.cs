namespace Wendra.Game.Title;

/// <summary>The file with the installation's user id, which is the player's only key to their account.</summary>
public static class UserIdFile
{
    public static bool Exists => StoredFiles.Exists(FullPath);

    private static string FullPath => StoredFiles.PathOf(CommonFunc.getUUIDFileName());

    /// <summary>The id, or null for a new installation. A damaged file is set aside for support.</summary>
    public static string? Read()
    {
        if (!Exists)
            return null;
        try
        {
            if (StoredFiles.Read<string>(FullPath) is { Length: > 0 } id)
                return id;
        }
        catch (InvalidDataException)
        {
            DebugLog.Error("The user id file is damaged.");
        }

        File.Move(FullPath, $"{FullPath}.damaged-{Guid.NewGuid():N}");
        return null;
    }

    public static void Write(string id) => StoredFiles.Replace(FullPath, stream =>
    {
        if (stream is FileStream file && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        StoredXml.Write(stream, id);
    });
}
