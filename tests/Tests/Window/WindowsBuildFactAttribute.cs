/*
 * Skips a test unless a display, Wine and the published program are all there: the first reason
 * found goes into Skip, and a null lets the test run.
 */
using System.Runtime.CompilerServices;

namespace Wendra.Tests.Window;

/// <summary>A test of the published Windows build under Wine, which ./test publishes where Wine is installed.</summary>
public sealed class WindowsBuildFactAttribute : FactAttribute
{
    /// <summary>
    /// The compiler fills in both arguments where the attribute is written, so the base class
    /// learns the test's own place.
    /// </summary>
    public WindowsBuildFactAttribute([CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber) => Skip = DisplayFactAttribute.WithoutDisplay ?? WithoutWine;

    public static string Program { get; } =
        Path.Combine(Repository.Root, "artifacts", "desktops", "win-x64", "Wendra", "Wendra.Desktop.exe");

    private static string? WithoutWine =>
        !IsOnPath("wine") ? "It needs Wine."
        : !File.Exists(Program) ? "The Windows build is not published: run ./test."
        : null;

    private static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
