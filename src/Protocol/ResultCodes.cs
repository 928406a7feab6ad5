namespace Wendra.Protocol;

/// <summary>
/// The result codes that mean the same in every call, as both sides read them. Positive codes belong to the single
/// calls.
/// </summary>
public static class ResultCodes
{
    public const int Success = 0;

    /// <summary>Bad parameters, or anything else that has no code of its own.</summary>
    public const int Error = -1;

    public const int Maintenance = -17;
    public const int UnknownInstallation = -33;
    public const int NotRegistered = -34;
    public const int TakenOver = -35;
    public const int SessionOver = -36;
    public const int AccountStopped = -65;
    public const int AppUpdate = -66;
    public const int DataUpdate = -67;
    public const int ServiceEnded = -256;
}
