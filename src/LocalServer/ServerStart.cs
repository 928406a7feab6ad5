namespace Wendra.LocalServer;

/// <summary>
/// A built-in server on its way up. It listens, and so has an address, well before its database is open; whatever it
/// is asked meanwhile waits for the database.
/// </summary>
public sealed class ServerStart
{
    internal ServerStart(string key, Task<Uri> listening, Task<LocalServerHost> opened) =>
        (Key, Listening, Opened) = (key, listening, opened);

    /// <summary>The launch's key, as <see cref="LocalServerHost.Key"/> will have it.</summary>
    public string Key { get; }

    /// <summary>Its address, as <see cref="LocalServerHost.BaseAddress"/> will give it, once it listens.</summary>
    public Task<Uri> Listening { get; }

    /// <summary>The server, once its database is open and it answers; it fails as the start does.</summary>
    public Task<LocalServerHost> Opened { get; }
}
