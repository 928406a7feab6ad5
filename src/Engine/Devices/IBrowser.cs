namespace Wendra.Engine.Devices;

/// <summary>The player's web browser.</summary>
public interface IBrowser
{
    /// <summary>
    /// Starts showing the address, without waiting on the caller's thread; the task ends false when no browser could
    /// be started.
    /// </summary>
    Task<bool> Open(Uri address);
}
