using System.Runtime.Versioning;
using Wendra.Desktop.Platform;

namespace Wendra.Tests.Window;

[UnsupportedOSPlatform("windows")]
public sealed class DesktopServicesTests
{
    /// <summary>
    /// The opener is started and heard away from the game's thread, which goes on drawing: one that fails soon, or
    /// cannot start at all, is told as no browser; one still at work past the patience has found one. The opener that
    /// fails is given a patience that a busy machine's start of it cannot use up. An opener that runs is heard for
    /// seconds, so that a game's thread that waited for it would find its answer there when the link was handed over.
    /// Without a patience of its own the opener has the game's: xdg-open that tries every browser it knows of on a
    /// desktop with none takes more than a moment to fail, and is still told as no browser.
    /// </summary>
    [Theory]
    [InlineData("sleep 2; exit 3", 60.0, false, "ended with 3")]
    [InlineData("sleep 4; exit 3", 2.0, true, null)]
    [InlineData("sleep 0.6; exit 3", null, false, "ended with 3")]
    [InlineData(null, 0.4, false, "No such file")]
    public async Task A_link_is_handed_to_the_opener_without_a_wait_and_its_failure_comes_after(
        string? script, double? patience, bool shown, string? logged)
    {
        var folder = Directory.CreateTempSubdirectory("wendra-");
        try
        {
            var opener = Path.Combine(folder.FullName, "opener");
            if (script is not null)
            {
                File.WriteAllText(opener, $"#!/bin/sh\n{script}\n");
                File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }

            Task<bool> opening;
            using (var log = new LogFile(folder.FullName, TimeProvider.System))
            {
                var browser = patience is { } seconds
                    ? new DesktopServices(log, opener) { OpenerPatience = TimeSpan.FromSeconds(seconds) }
                    : new DesktopServices(log, opener);
                opening = browser.Open(new Uri("https://example.com/terms"));
                Assert.True(script is null || !opening.IsCompleted, "The game's thread waited for the opener.");
                var answered = browser.OpenerPatience + TimeSpan.FromSeconds(10);
                Assert.Equal(shown, await opening.WaitAsync(answered, TestContext.Current.CancellationToken));
            }

            var lines = File.ReadAllText(Path.Combine(folder.FullName, LogFile.FileName));
            if (logged is null)
                Assert.Empty(lines);
            else
                Assert.Contains(logged, lines, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
