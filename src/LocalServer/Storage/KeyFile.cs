using System.Security.Cryptography;
using Wendra.Engine.Devices;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// A secret in a file beside the database, for its owner only: a copy of the database alone holds none of it, and a
/// player who shares the server sees neither.
/// </summary>
internal static class KeyFile
{
    public const int Bytes = 32;

    /// <summary>Held while a key is made: calls on the readers may come to need the first one at once.</summary>
    private static readonly Lock Making = new();

    /// <summary>The key of the file named, made at the first need. A lost key voids what it sealed.</summary>
    public static byte[] Read(Db db, string name)
    {
        var path = Path.Combine(db.Folder, name);
        if (Whole(path) is { } key)
            return key;

        // The calls that come to need it together take the one that the first of them makes, so that nothing is
        // sealed under a key that another put aside. The file is put in place whole, so a read outside sees no half.
        lock (Making)
            return Whole(path) ?? Make(path);
    }

    private static byte[]? Whole(string path) =>
        File.Exists(path) && File.ReadAllBytes(path) is { Length: Bytes } key ? key : null;

    private static byte[] Make(string path)
    {
        var key = RandomNumberGenerator.GetBytes(Bytes);
        new DiskSync().Replace(path, file => file.Write(key), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return key;
    }
}
