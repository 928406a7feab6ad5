namespace Wendra.LocalServer;

/// <summary>The port that the server was to open at is held by another program, or another copy of the game.</summary>
public sealed class PortTakenException(int port, Exception inner)
    : IOException($"Port {port} is in use by another program.", inner)
{
    /// <summary>The loopback port asked for.</summary>
    public int Port { get; } = port;
}
