/*
 * Skips the marked test unless it runs on Linux with a non-empty DISPLAY, by a reason that
 * DisplayTheoryAttribute shares.
 */
using System.Runtime.CompilerServices;

namespace Wendra.Tests.Window;

/// <summary>A test that needs an X display, which ./test provides.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber) => Skip = WithoutDisplay;

    /// <summary>
    /// Null lets the test run; a text skips it and is the reason given.
    /// </summary>
    internal static string? WithoutDisplay =>
        OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "It needs a display: run ./test.";
}
