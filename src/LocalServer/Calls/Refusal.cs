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
    public static void IfFailed(int code) => If(code != ResultCodes.Success, code);
}
