using System.Diagnostics;
using Wendra.Desktop.Platform;
using Wendra.Desktop.Sound;
using Wendra.Engine.Audio;

namespace Wendra.Tests.Window;

public sealed class SpeakersTests
{
    /// <summary>./test gives the sound library its silent device, which plays in real time like a card.</summary>
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tune_that_breaks_off_as_it_is_made_ends_and_is_reported_in_the_run_log(int blocksRead)
    {
        using var scope = new RunScope();
        List<(LogLevel Level, string Message)> written = [];
        Log.Current.Written += (level, message) => written.Add((level, message));
        var folder = Directory.CreateTempSubdirectory("wendra-");
        try
        {
            using var log = new LogFile(folder.FullName, TimeProvider.System);
            using var speakers = Speakers.TryOpen(log) ?? throw new InvalidOperationException("No sound device.");
            var voice = speakers.Open(new SoundClip("broken", 22050, 1, () => [], new BreakingScore(blocksRead)));
            voice.Play();
            for (var start = Stopwatch.GetTimestamp(); !voice.HasEnded; Thread.Sleep(10))
            {
                Assert.True(Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(10), "The tune plays on.");
                speakers.Update(paused: false);
                // What the window's loop does at every step: the card's queues are counted down there.
                Microsoft.Xna.Framework.FrameworkDispatcher.Update();
            }

            Assert.Contains(written, line => line is { Level: LogLevel.Fault, Message: var message }
                && message.Contains(BreakingScore.Fault, StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A score that breaks off after so many blocks: the first is read on the game's thread as the tune starts, the
    /// others on a thread of their own.
    /// </summary>
    private sealed class BreakingScore(int blocksRead) : ISampleSource, ISampleReader
    {
        public const string Fault = "The score breaks off.";

        private int _reads;

        public bool IsPrepared => true;

        public void Prepare()
        {
        }

        public ISampleReader Open() => this;

        public int Read(Span<short> into, bool loop)
        {
            if (Interlocked.Increment(ref _reads) > blocksRead)
                throw new InvalidDataException(Fault);
            into.Clear();
            return into.Length;
        }
    }
}
