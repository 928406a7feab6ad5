using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Wendra.Desktop.Platform;
using Wendra.Desktop.Sound;
using Wendra.Engine.Audio;

namespace Wendra.Tests.Window;

public sealed class SpeakersTests
{
    private const int ErrorStream = 2;
    private const string OthersLine = "another thread's line\n";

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
            var score = new BreakingScore(blocksRead);
            var voice = speakers.Open(new SoundClip("broken", 22050, 1, () => [], score));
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
            // The thread that makes a tune waits for the card while it plays, and no worker of the pool is kept so.
            Assert.False(score.IsReadByAWorker);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public enum Ending
    {
        Stopped,
        GameClosed,
    }

    /// <summary>
    /// A tune is made on a thread of its own for as long as it plays: a tune stopped or changed, or the game closed,
    /// ends it, or every scene that plays music would leave one more behind.
    /// </summary>
    [DisplayTheory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.GameClosed)]
    public void The_thread_that_makes_a_tune_ends_with_the_tune(Ending ending)
    {
        using var scope = new RunScope();
        var folder = Directory.CreateTempSubdirectory("wendra-");
        try
        {
            using var log = new LogFile(folder.FullName, TimeProvider.System);
            var speakers = Speakers.TryOpen(log) ?? throw new InvalidOperationException("No sound device.");
            var score = new EndlessScore();
            var voice = speakers.Open(new SoundClip("endless", 22050, 1, () => [], score));
            voice.Loop = true;
            voice.Play();
            for (var frame = 0; frame < 10 || score.Makers.IsEmpty; frame++, Thread.Sleep(10))
            {
                Assert.True(frame < 1000, "The tune is never made.");
                speakers.Update(paused: false);
                Microsoft.Xna.Framework.FrameworkDispatcher.Update();
            }

            if (ending == Ending.GameClosed)
                speakers.Dispose();
            else
                voice.Dispose();
            var maker = Assert.Single(score.Makers.Distinct());
            Assert.True(maker.Join(TimeSpan.FromSeconds(5)), "The thread makes a tune that nobody plays.");
            if (ending != Ending.GameClosed)
                speakers.Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The window's drivers, the server and their libraries write to the error stream from their own threads while the
    /// sound device opens beside them. What they write stays theirs: on the terminal, whole, and not in the log as what
    /// the sound device said. The terminal here is a file of the test's own.
    /// </summary>
    [DisplayFact]
    public void What_other_threads_write_to_the_error_stream_as_the_sound_device_opens_stays_on_the_terminal()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-");
        var terminal = Path.Combine(folder.FullName, "terminal");
        // The runtime's own error writer is opened on the real stream first, so that it does not follow the file.
        _ = Console.Error;
        var real = dup(ErrorStream);
        var (written, isOpening) = (0, true);
        try
        {
            using (var file = new FileStream(terminal, FileMode.CreateNew, FileAccess.Write))
                Assert.True(dup2((int)file.SafeFileHandle.DangerousGetHandle(), ErrorStream) >= 0);
            var bytes = Encoding.UTF8.GetBytes(OthersLine);
            using var started = new ManualResetEventSlim();
            var writer = new Thread(() =>
            {
                while (Volatile.Read(ref isOpening) || written < 100)
                {
                    _ = write(ErrorStream, bytes, bytes.Length);
                    written++;
                    started.Set();
                }
            });
            writer.Start();
            started.Wait();
            using (var log = new LogFile(folder.FullName, TimeProvider.System))
                Speakers.TryOpen(log)?.Dispose();
            Volatile.Write(ref isOpening, false);
            writer.Join();
        }
        finally
        {
            _ = dup2(real, ErrorStream);
            _ = close(real);
        }

        var logged = File.ReadAllText(Path.Combine(folder.FullName, LogFile.FileName));
        var shown = File.ReadAllText(terminal);
        folder.Delete(recursive: true);
        Assert.DoesNotContain("another thread", logged, StringComparison.Ordinal);
        Assert.Equal(written, shown.Split(OthersLine).Length - 1);
    }

    /// <summary>
    /// The sound device opens beside the window, which may close first: speakers open by then, or within the
    /// patience, are let go as it closes, those that open later as they do, each once. No device, or a failed
    /// opening, lets nothing go and does not keep the window from closing.
    /// </summary>
    [Theory]
    [InlineData("open", 1, 1)]
    [InlineData("opening within the patience", 1, 1)]
    [InlineData("opening after the patience", 0, 1)]
    [InlineData("failed", 0, 0)]
    [InlineData("no device", 0, 0)]
    public void Speakers_that_open_as_the_window_closes_or_after_are_let_go_once(
        string speakers, int closedAtOnce, int closedOnceOpen)
    {
        #pragma warning disable CA2000 // What the closing disposes is what the test counts.
        var (opening, counted) = (new TaskCompletionSource<CountedSpeakers?>(), new CountedSpeakers());
        #pragma warning restore CA2000
        if (speakers == "open")
            opening.SetResult(counted);
        else if (speakers == "no device")
            opening.SetResult(null);
        else if (speakers == "failed")
            opening.SetException(new InvalidOperationException("The device breaks off."));
        using var opened = speakers == "opening within the patience"
            ? new Timer(_ => opening.SetResult(counted), null, TimeSpan.FromMilliseconds(100), Timeout.InfiniteTimeSpan)
            : null;

        var patience = speakers == "opening after the patience" ? TimeSpan.Zero : TimeSpan.FromSeconds(30);
        Speakers.Close(opening.Task, patience);
        Assert.Equal(closedAtOnce, counted.Disposals);

        opening.TrySetResult(counted);
        SpinWait.SpinUntil(() => counted.Disposals == closedOnceOpen, TimeSpan.FromSeconds(10));
        Assert.Equal(closedOnceOpen, counted.Disposals);
    }

    [DllImport("libc.so.6")]
    private static extern int dup(int descriptor);

    [DllImport("libc.so.6")]
    private static extern int dup2(int descriptor, int replaced);

    [DllImport("libc.so.6")]
    private static extern int close(int descriptor);

    [DllImport("libc.so.6")]
    private static extern nint write(int descriptor, byte[] bytes, nint count);

    private sealed class CountedSpeakers : IDisposable
    {
        private int _disposals;

        public int Disposals => Volatile.Read(ref _disposals);

        public void Dispose() => Interlocked.Increment(ref _disposals);
    }

    /// <summary>Silence that never ends, which notes the threads that read it after its first block.</summary>
    private sealed class EndlessScore : ISampleSource, ISampleReader
    {
        private int _reads;

        public ConcurrentBag<Thread> Makers { get; } = [];

        public bool IsPrepared => true;

        public void Prepare()
        {
        }

        public ISampleReader Open() => this;

        public int Read(Span<short> into, bool loop)
        {
            if (Interlocked.Increment(ref _reads) > 1)
                Makers.Add(Thread.CurrentThread);
            into.Clear();
            return into.Length;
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

        /// <summary>Whether a block after the first was read on a worker of the pool.</summary>
        public bool IsReadByAWorker { get; private set; }

        public bool IsPrepared => true;

        public void Prepare()
        {
        }

        public ISampleReader Open() => this;

        public int Read(Span<short> into, bool loop)
        {
            var read = Interlocked.Increment(ref _reads);
            IsReadByAWorker |= read > 1 && Thread.CurrentThread.IsThreadPoolThread;
            if (read > blocksRead)
                throw new InvalidDataException(Fault);
            into.Clear();
            return into.Length;
        }
    }
}
