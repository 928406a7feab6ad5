namespace Wendra.Engine.Devices;

/// <summary>The player's web browser.</summary>
public interface IBrowser
{
    /// <summary>False when no browser could be started.</summary>
    bool Open(Uri address);
}
