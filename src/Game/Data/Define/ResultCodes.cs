/*
 * Names the numbers that tell success, which is 0, from the kinds of failure, which are all
 * negative, so that callers compare with names and not bare numbers.
 */
namespace Wendra.Game.Data.Define;

/// <summary>The result codes of the server.</summary>
public static class ResultCodes
{
    public const int Success = 0;
    public const int Error = -1;
    public const int Maintenance = -17;
    public const int UuidError = -33;
    public const int NoUserData = -34;
    public const int TakenOver = -35;
    public const int SessionOver = -36;
    public const int AccountStopped = -65;
    public const int AppUpdate = -66;
    public const int DataUpdate = -67;
    public const int ServiceEnded = -256;
    public const int JsonError = -512;
}
