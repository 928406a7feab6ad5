using System.Diagnostics.CodeAnalysis;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>Ends a call with a result code and undoes everything it did.</summary>
public sealed class RefusalException(int code, CallAnswer? details = null) : Exception($"Refused with code {code}.")
{
    public int Code { get; } = code;

    /// <summary>Further members of the answer, such as the <c>RefusalReasons</c> of a refused name.</summary>
    public CallAnswer? Details { get; } = details;

    public static void If([DoesNotReturnIf(true)] bool condition, int code)
    {
        if (condition)
            throw new RefusalException(code);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, int code) => If(!condition, code);

    /// <summary>Refuses with the code of a rule that answered with anything but success.</summary>
    public static void IfFailed(int code) => If(code != ResultCode.Success, code);
}

/// <summary>The result codes that mean the same in every call. Positive codes belong to the single calls.</summary>
public static class ResultCode
{
    public const int Success = 0;

    /// <summary>Bad parameters, or anything else that has no code of its own.</summary>
    public const int Error = -1;

    public const int Maintenance = -17;
    public const int UnknownInstallation = -33;
    public const int NotRegistered = -34;
    public const int TakenOver = -35;
    public const int SessionOver = -36;
}
