/*
 * Checks the two forms of an animation clip: the text that AnimationText parses and the binary
 * bundle that AnimationBundle writes and reads. The small Hop clip goes through both and must give
 * the same values. Faulty text throws a FormatException, while a bundle that cannot be read gives
 * null and a warning in the log.
 */
using Wendra.Art.Animations;
using Wendra.Art.Svg;
using Wendra.Engine.Animation;

namespace Wendra.Tests.Art;

public sealed class AnimationFormatTests
{
    /// <summary>
    /// A key is frame:value, and the word before it is the easing that leads there. The echo takes
    /// over the star's parent, pivot and tracks four frames late and sets its own x.
    /// </summary>
    private const string Hop = """
        [Animation/a hop] 20
        root y=5
        star parent=root picture=star,heart pivot=0.5,0   // stands on its foot
          y     0:0 out 10:40 linear 20:0
          show  0:0 10:1 15:-1
        echo like=star delay=4 x=30
        """;

    [Fact]
    public void A_clip_reads_the_same_from_text_and_from_its_bundle()
    {
        var written = Parse(Hop);
        var read = Assert.IsType<AnimationClip>(AnimationBundle.Read(AnimationBundle.Write(written)));

        foreach (var clip in new[] { written, read })
        {
            var (star, echo) = (clip.Nodes[1], clip.Nodes[2]);
            Assert.Equal(("Animation/a hop", 20), (clip.Name, clip.FrameCount));
            Assert.Equal((0, new Vector2(0.5f, 0)), (echo.Parent, echo.Pivot));
            // Easing out reaches three quarters of 40 halfway to frame 10, and the linear way back
            // is at 20 halfway to frame 20. The root's 5 is not added, as tracks are relative to
            // the parent.
            Assert.Equal((30f, 20f), (star.Y.At(5), star.Y.At(15)));
            // Four frames late, the echo is at the star's frame 10 when the clip is at 14.
            Assert.Equal((30f, 40f), (echo.X.At(0), echo.Y.At(14)));
            Assert.EndsWith("#star", star.PictureAt(9)?.Name);
            Assert.Equal(new Vector2(48), star.PictureAt(14)?.Size);
            // A show value picks from the picture list by index, and -1 hides the node.
            Assert.Null(star.PictureAt(15));
        }
    }

    /// <summary>
    /// In order: a node before any clip header, a parent named before it is declared, an unknown
    /// picture, keys that run backwards and an unknown track.
    /// </summary>
    [Theory]
    [InlineData("star picture=star")]
    [InlineData("[a] 9\nstar parent=later\nlater")]
    [InlineData("[a] 9\nstar picture=nothing-of-the-kind")]
    [InlineData("[a] 9\nstar\n  y 5:0 2:1")]
    [InlineData("[a] 9\nstar\n  width 0:1")]
    public void Faulty_text_is_refused(string text) => Assert.Throws<FormatException>(() => Parse(text));

    [Fact]
    public void A_damaged_bundle_is_refused_or_still_safe_to_play()
    {
        using var scope = new RunScope();
        var said = new List<string>();
        Log.Current.Written += (level, message) => said.Add($"{level} {message}");
        var bundle = AnimationBundle.Write(Parse(Hop), density: 0.125f);
        Assert.Null(AnimationBundle.Read([.. "WANIM1"u8, 3]));
        // Checked before the loop, whose refused bundles may log more.
        Assert.Equal(["Warning Unreadable animation bundle: Unable to read beyond the end of the stream."], said);

        for (var i = 0; i < bundle.Length; i++)
        {
            // A bundle cut short at any length must be refused as a whole, never read in part.
            Assert.Null(AnimationBundle.Read(bundle[..i]));
            byte[] damaged = [.. bundle];
            damaged[i] ^= 0xff;
            // A flipped byte may still give a readable clip. Then each parent must come before its
            // child, which rules out cycles, and the pictures must still rasterise.
            foreach (var (index, node) in AnimationBundle.Read(damaged)?.Nodes.Index() ?? [])
            {
                Assert.InRange(node.Parent, -1, index - 1);
                node.PictureAt(12)?.Rasterize(0.1f).Dispose();
            }
        }
    }

    private static AnimationClip Parse(string text) => AnimationText.Parse(text, name => Drawings.Get(name).Texture)[0];
}
