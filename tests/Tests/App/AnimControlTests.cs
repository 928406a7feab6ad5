/*
 * Checks that an animation keeps its frame while hidden, and that one set to stop and to destroy
 * itself does so at its last frame.
 */
using Wendra.Engine.Animation;
using Wendra.Game.App.Animation;

namespace Wendra.Tests.App;

public sealed class AnimControlTests
{
    [Fact]
    public void A_hidden_animation_goes_on_where_it_stopped_and_takes_its_holder_with_it_at_the_end()
    {
        using var game = TestGame.Bare();
        var control = AnimControl.Create();
        control.Load(new AnimationClip("hop", 10, []));
        Assert.False(control.Load(""));
        (control.AutoStop, control.DestroyAtEnd) = (true, true);
        control.Play();
        game.Step(4);

        control.Show(false);
        game.Step(20);
        control.Show(true);
        Assert.Equal(4, control.Frame);
        // 4 + 5 makes 9 of the clip's 10 frames, so it still plays; the next step ends it.
        game.Step(5);
        Assert.True(control.IsPlaying);
        game.Step();
        Assert.False(control.Exists());
    }
}
