namespace Wendra.LocalServer;

/// <summary>Who may call the built-in server besides the client of its own launch.</summary>
/// <param name="Open">Other installations may call it too, without the launch's key.</param>
/// <param name="Port">The loopback port to listen on; 0 takes a free one.</param>
public sealed record ServerAccess(bool Open = false, int Port = 0)
{
    /// <summary>Only the client that started the server gets an answer.</summary>
    public static readonly ServerAccess Private = new();
}
