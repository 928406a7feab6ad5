using System.Diagnostics;
using Wendra.Art;

namespace Wendra.Tests.Art;

public sealed class ReadAheadTests
{
    /// <summary>
    /// A step that the launch hands the reading ahead, its rehearsal or the code that it loads, fails on the reading's
    /// thread: the window's thread, which asks at each update, is thrown that very failure, and stops the game.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_step_of_the_launch_is_thrown_on_the_thread_that_asks(bool inRehearsal)
    {
        var broken = new InvalidOperationException("The tables cannot be filled.");
        Action fails = () => throw broken;
        Action works = () => { };
        using var ahead = new ReadAhead(inRehearsal ? fails : works, inRehearsal ? works : fails, sounds: []);

        Exception? thrown = null;
        for (var start = Stopwatch.GetTimestamp(); thrown is null; Thread.Sleep(10))
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(10), "The failure is not told.");
            thrown = Record.Exception(ahead.ThrowIfFailed);
        }

        Assert.Same(broken, thrown);
    }
}
