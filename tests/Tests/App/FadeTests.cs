using Wendra.Game.App.Effects;

namespace Wendra.Tests.App;

public sealed class FadeTests
{
    /// <summary>
    /// A fade takes exactly the frames that it was given, at the farm mask's ten and at either frame rate of the
    /// download window: the last step ends it, a fade-out says so then alone and leaves its object hidden and opaque.
    /// </summary>
    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 10)]
    [InlineData(true, 30)]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    public void A_fade_ends_in_the_frame_that_it_was_given_and_only_a_fade_out_tells_of_its_end(bool fadeIn, int frames)
    {
        using var game = TestGame.Bare();
        var picture = new SceneObject("picture");
        var renderer = picture.Add(new QuadRenderer());
        var fade = picture.Add<Fade>();

        fade.Ready(fadeIn, frames);
        var ended = Enumerable.Range(1, frames).Select(_ => fade.UpdateCore()).ToList();

        Assert.False(fade.IsFading);
        Assert.Equal(Enumerable.Range(1, frames).Select(frame => !fadeIn && frame == frames), ended);
        Assert.Equal(1, renderer.Alpha);
        Assert.Equal(fadeIn, picture.ActiveSelf);
    }
}
