namespace Wendra.LocalServer.Storage;

/// <summary>
/// A row with columns that move on their own while nothing worth keeping happens, such as a clock that stands at the
/// present while what it counts is full. A change of those alone is not written, which would cost every call that
/// only reads a disk sync.
/// </summary>
public interface IResting
{
    /// <summary>The properties at rest as the row stands now: whatever they hold, it means what is stored.</summary>
    IReadOnlyCollection<string> Resting { get; }

    /// <summary>Told whenever the row holds what is stored: as it is read, added or written.</summary>
    void Stored()
    {
    }
}
