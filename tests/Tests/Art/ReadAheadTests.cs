using System.Collections.Concurrent;
using System.Diagnostics;
using Wendra.Art;
using Wendra.Engine.Animation;
using Wendra.Engine.Audio;

namespace Wendra.Tests.Art;

public sealed class ReadAheadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A step that the launch hands the reading ahead, its rehearsal, the code that it loads or the making of a sound,
    /// fails on the reading's thread for a reason other than a faulty sound: the window's thread, which asks at each
    /// update, is thrown that very failure, and stops the game.
    /// </summary>
    [Theory]
    [InlineData("rehearsal")]
    [InlineData("code")]
    [InlineData("sound")]
    public void A_failed_step_of_the_launch_is_thrown_on_the_thread_that_asks(string step)
    {
        var broken = new InvalidOperationException("The tables cannot be filled.");
        Action fails = () => throw broken;
        Action works = () => { };
        var sounds = new Sounds { ["broken"] = new("broken", 22050, 1, () => throw broken) };
        using var ahead = new ReadAhead(
            step == "rehearsal" ? fails : works,
            step == "code" ? fails : works,
            new SoundsAhead(step == "sound" ? ["broken"] : [], sounds, _ => { }));

        Exception? thrown = null;
        for (var start = Stopwatch.GetTimestamp(); thrown is null; Thread.Sleep(10))
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, "The failure is not told.");
            thrown = Record.Exception(ahead.ThrowIfFailed);
        }

        Assert.Same(broken, thrown);
    }

    /// <summary>
    /// A sound that cannot be made is told and passed over: those after it are still made ready, and the launch
    /// goes on.
    /// </summary>
    [Fact]
    public void A_faulty_sound_is_told_and_the_sounds_after_it_are_made_all_the_same()
    {
        var sounds = new Sounds
        {
            ["before"] = new("before", 22050, 1, () => new short[8]),
            ["faulty"] = new("faulty", 22050, 1, () => throw new FormatException("Bar 3 has the wrong length.")),
            ["after"] = new("after", 22050, 1, () => new short[8]),
        };
        ConcurrentQueue<string> told = [];
        // The pictures are no matter here: a rehearsal that fails ends their reading at once.
        using var ahead = new ReadAhead(
            () => throw new InvalidOperationException(), () => { },
            new SoundsAhead(["before", "faulty", "missing", "after"], sounds, told.Enqueue));

        for (var start = Stopwatch.GetTimestamp(); !sounds["after"].IsReady; Thread.Sleep(10))
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, "The sound after the faulty one is not made.");

        Assert.True(sounds["before"].IsReady);
        var line = Assert.Single(told);
        Assert.Contains("faulty", line, StringComparison.Ordinal);
        Assert.Contains("Bar 3 has the wrong length.", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A score that cannot be read is told and passed over: the scores after it are still read, and the pictures
    /// after them too. One that the sounds' thread makes as well is told by that thread alone.
    /// </summary>
    [Fact]
    public void A_faulty_score_is_told_once_and_the_scores_after_it_are_read_all_the_same()
    {
        var read = new ConcurrentQueue<string>();
        ArtEntry<SoundClip> Score(string path, bool faulty) => new(path, "tunes.score", 1, () =>
        {
            read.Enqueue(path);
            return faulty ? throw new FormatException("Bar 3 has the wrong length.") : new(path, 22050, 1, () => []);
        });
        var scores = new[] { Score("first", false), Score("faulty", true), Score("ahead", true), Score("last", false) };
        ConcurrentQueue<string> told = [];
        using var ahead = new ReadAhead(() => { }, () => { }, new SoundsAhead(["ahead"], new Sounds(), told.Enqueue)
        {
            Scores = () => scores,
        });

        for (var start = Stopwatch.GetTimestamp(); !read.Contains("last"); Thread.Sleep(10))
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, "The score after the faulty one is not read.");

        ahead.ThrowIfFailed();
        var line = Assert.Single(told);
        Assert.Contains("faulty", line, StringComparison.Ordinal);
        Assert.Contains("Bar 3 has the wrong length.", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Closing waits for the reading at hand a while at most, and not at all for a sound being made, whose first pass
    /// can outlast the game's closing on a busy machine. A reading let go stops once its step is done.
    /// </summary>
    [Theory]
    [InlineData("sound")]
    [InlineData("reading")]
    public async Task Closing_waits_a_while_at_most_for_the_reading_and_not_for_a_sound(string held)
    {
        var patience = TimeSpan.FromSeconds(1);
        using var started = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        void Hold()
        {
            started.Set();
            released.Wait();
        }

        var sounds = new Sounds { ["long"] = new("long", 22050, 1, () => { Hold(); return new short[8]; }) };
        var codeLoaded = false;
        // A rehearsal that fails ends the reading at once, before the pictures.
        using var ahead = new ReadAhead(
            held == "reading" ? Hold : () => throw new InvalidOperationException(),
            () => codeLoaded = true,
            new SoundsAhead(held == "sound" ? ["long"] : [], sounds, _ => { }) { Scores = () => [] });
        Assert.True(started.Wait(Patience), "The held step does not begin.");

        var closing = Task.Run(() => ahead.Close(patience));
        try
        {
            // A closing that waits on times out here.
            Assert.Equal(held == "sound", await closing.WaitAsync(patience * 3));
        }
        finally
        {
            released.Set();
        }

        ahead.Dispose();
        Assert.False(codeLoaded);
    }

    /// <summary>Sounds by path, and nothing else.</summary>
    private sealed class Sounds : Dictionary<string, SoundClip>, IAssetSource
    {
        public Texture? FindTexture(string path) => null;

        public AnimationClip? FindAnimation(string path) => null;

        public SoundClip? FindSound(string path) => TryGetValue(path, out var clip) ? clip : null;
    }
}
