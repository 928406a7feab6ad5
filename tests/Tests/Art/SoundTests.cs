using Wendra.Art;
using Wendra.Engine.Audio;
using Wendra.Game.App.Sound;

namespace Wendra.Tests.Art;

public sealed class SoundTests
{
    /// <summary>The music, each tune of which plays in a loop.</summary>
    public static TheoryData<string> Tunes => new() { "nouenOne", "marriage", "nouenCouple" };

    [Fact]
    public void Every_sound_is_audible_unclipped_and_unlike_the_others()
    {
        var clips = SoundTable.Paths.Keys.Select(Clip).ToList();

        Assert.All(clips, clip => Assert.InRange(clip.Samples.Max(sample => Math.Abs((int)sample)), 6000, 24000));
        Assert.Distinct(clips.Select(clip => (clip.Samples.Length, clip.Samples[2000])));
    }

    [Fact]
    public void Effects_and_jingles_begin_and_end_in_silence()
    {
        var oneShots = SoundTable.Paths.Where(row => !row.Value.Contains("/bgm/")).Select(row => Clip(row.Key));

        Assert.All(oneShots, clip => Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 20));
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_is_long_and_loops_without_a_click_or_a_gap(string name)
    {
        var clip = Clip(name);
        var left = clip.Samples.Where((_, index) => index % clip.Channels == 0).ToArray();
        var ending = left[^1000..];
        var largestStep = ending.Zip(ending.Skip(1), (from, to) => Math.Abs(to - from)).Max();

        Assert.True(clip.Seconds >= 30);
        Assert.True(ending.Max() > 200);
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, largestStep);
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_played_as_it_is_made_is_the_whole_render_sample_for_sample_across_its_loop(string name)
    {
        var clip = Clip(name);
        var whole = clip.Samples;
        var stream = clip.OpenStream();
        // Odd reads, so that blocks fall across the seam of the loop and not on it.
        var heard = new short[whole.Length * 2 + 4410 * 2];
        for (var at = 0; at < heard.Length;)
            at += stream.Read(heard.AsSpan(at, Math.Min(1234 * 2, heard.Length - at)), loop: true);
        var once = new short[whole.Length + 200];
        var read = clip.OpenStream().Read(once, loop: false);

        Assert.True(clip.IsStreamed);
        for (var i = 0; i < heard.Length; i++)
        {
            if (heard[i] != whole[i % whole.Length])
                Assert.Fail($"Sample {i} of {name} is {heard[i]}, not {whole[i % whole.Length]}.");
        }

        Assert.Equal(whole.Length, read);
        Assert.Equal(whole, once[..read]);
    }

    /// <summary>
    /// A sound made whole takes little of the collected heap beyond the samples that it hands to the card: its notes
    /// and sides, a large object each, are made apart from it and go back to the system once it is made, rather than
    /// leave gaps among the large objects that live on. A full collection first leaves no spare from an earlier sound.
    /// </summary>
    [Fact]
    public void A_sound_made_whole_takes_little_more_of_the_collected_heap_than_its_samples()
    {
        var longest = SoundTable.Paths.Where(row => !row.Value.Contains("/bgm/")).Select(row => Clip(row.Key))
            .MaxBy(clip => clip.Samples.Length)!;
        longest.LetGoOfSamples();
        GC.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = longest.Samples;
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(samples.Length * sizeof(short) > 1 << 20, $"{longest} is too short to tell.");
        Assert.InRange(taken, samples.Length * sizeof(short), samples.Length * sizeof(short) + (256 << 10));
    }

    private static SoundClip Clip(string name) =>
        Assert.IsType<SoundClip>(ArtLibrary.Shared.FindSound(SoundTable.Paths[name]));
}
