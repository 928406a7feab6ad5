namespace Wendra.Protocol;

/// <summary>
/// The release of the application. The client sends it with every call and the server answers with the latest one,
/// so both read it here: a server raised alone would tell every client that it is out of date.
/// </summary>
public static class AppRelease
{
    public const int Version = 1002;
}
