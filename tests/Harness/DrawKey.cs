using Wendra.LocalServer.Gacha;

namespace Wendra.Harness;

/// <summary>
/// A server keeps a key of its own for the players' draws, made at the first draw; a test gives it this one, so that
/// the same draw at the same moment finds the same prizes in every run.
/// </summary>
public static class DrawKey
{
    public static readonly byte[] OfTests = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];

    /// <summary>Puts the key into the server's folder, unless a saved game brought one.</summary>
    public static void Place(string serverFolder, byte[]? key = null)
    {
        var path = Path.Combine(serverFolder, Draws.KeyFileName);
        if (key is null && File.Exists(path))
            return;
        Directory.CreateDirectory(serverFolder);
        File.WriteAllBytes(path, key ?? OfTests);
    }
}
