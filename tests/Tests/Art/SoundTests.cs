using Wendra.Art;
using Wendra.Engine.Audio;
using Wendra.Game.App.Sound;

namespace Wendra.Tests.Art;

public class SoundTests
{
    [Fact]
    public void EverySoundIsAudibleUnclippedAndUnlikeTheOthers()
    {
        var clips = SoundTable.Paths.Keys.Select(Clip).ToList();

        Assert.All(clips, clip => Assert.InRange(clip.Samples.Max(sample => Math.Abs((int)sample)), 6000, 24000));
        Assert.Distinct(clips.Select(clip => (clip.Samples.Length, clip.Samples[2000])));
    }

    [Fact]
    public void EffectsAndJinglesBeginAndEndInSilence()
    {
        var oneShots = SoundTable.Paths.Where(row => !row.Value.Contains("/bgm/")).Select(row => Clip(row.Key));

        Assert.All(oneShots, clip => Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 20));
    }

    [Theory]
    [InlineData("nouenOne")]
    [InlineData("marriage")]
    [InlineData("nouenCouple")]
    public void ATuneIsLongAndLoopsWithoutAClickOrAGap(string name)
    {
        var clip = Clip(name);
        var left = clip.Samples.Where((_, index) => index % clip.Channels == 0).ToArray();
        var ending = left[^1000..];
        var largestStep = ending.Zip(ending.Skip(1), (from, to) => Math.Abs(to - from)).Max();

        Assert.True(clip.Seconds >= 30);
        Assert.True(ending.Max() > 200);
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, largestStep);
    }

    private static SoundClip Clip(string name) =>
        Assert.IsType<SoundClip>(ArtLibrary.Shared.FindSound(SoundTable.Paths[name]));
}
