/*
 * Plays small hand-made clips on a stage and checks the frame, place and picture that come out.
 * The moving track runs from 0 at frame 0 to 40 at frame 4, so a part stands 10 further along with
 * each frame and its X tells which frame is shown. Step moves time on, Quads gives what is drawn
 * at that moment, and Note and Heard carry what a callback reports back to the test.
 */
using Wendra.Engine.Animation;

namespace Wendra.Tests.EngineRules;

/// <summary>How animations play: looped or counted, their pictures replaced, and parts that stay put.</summary>
public sealed class AnimationTests : StageTest
{
    [Fact]
    public void A_fresh_animation_loops_and_a_counted_one_rests_on_its_last_frame()
    {
        var node = new AnimationNode("ball") { Pictures = [SolidTexture.White], X = new([new(0, 0), new(4, 40)]) };
        var player = new SceneObject("ball").Add(new AnimationPlayer(new AnimationClip("roll", 5, [node])));
        // The clip has five frames, 0 to 4, so seven steps pass the end once and stop at 7 - 5 =
        // 2, where X is 20.
        Step(7);
        Assert.Equal((true, 2, 20f), (player.IsPlaying, player.Frame, player.Bounds.Center.X));

        player.Speed = 0;
        Step(3);
        Assert.Equal(2, player.Frame);

        player.Speed = 1;
        player.Ended = _ => Note("ended");
        player.Play(times: 2);
        // Two rounds make 2 x 5 = 10 frames, so nine steps leave it playing. Nine more pass the
        // end, where it holds frame 4 rather than going back to 0.
        Step(9);
        Assert.True(player.IsPlaying);
        Step(9);
        Assert.Equal((false, 4, "ended"), (player.IsPlaying, player.Frame, Heard()));
    }

    [Fact]
    public void A_still_animation_shows_each_picture_that_replaces_its_own_and_each_frame_that_it_is_set_to()
    {
        var (red, blue) = (new SolidTexture("red", new(4), Color.Black), new SolidTexture("blue", new(4), Color.White));
        var node = new AnimationNode("ball") { Pictures = [SolidTexture.White], X = new([new(0, 0), new(4, 40)]) };
        var player = new SceneObject("ball").Add(new AnimationPlayer(new AnimationClip("roll", 5, [node])));
        player.Speed = 0;
        Step(2);

        List<(Texture Picture, float X)> seen = [];
        // The changes add up, and no Step comes between them, so each must show at once. Blue
        // outlives the jump to frame 3, and null brings back the node's own picture.
        foreach (var change in (Action[])[
                     () => { }, () => player.SetPicture("ball", red), () => player.SetPicture("ball", blue),
                     () => player.Play(fromFrame: 3), () => player.SetPicture("ball", null)])
        {
            change();
            seen.Add((Quads.Single().Texture, player.Bounds.Center.X));
        }

        Assert.Equal([(SolidTexture.White, 0), (red, 0), (blue, 0), (blue, 30), (SolidTexture.White, 30)], seen);
    }

    [Fact]
    public void An_animation_part_that_never_moves_stays_put_while_its_moving_parts_and_their_children_move_on()
    {
        var red = new SolidTexture("red", new(4), Color.Black);
        // Parent is an index into this array: the hand hangs on node 1, the arm, and takes its X
        // from there.
        AnimationNode[] nodes =
        [
            new("post") { Pictures = [SolidTexture.White], X = Track.Constant(-20) },
            new("arm") { Pictures = [SolidTexture.White], X = new([new(0, 0), new(4, 40)]) },
            new("hand") { Parent = 1, Pictures = [SolidTexture.White], Y = Track.Constant(10) },
        ];
        var player = new SceneObject("signal").Add(new AnimationPlayer(new AnimationClip("wave", 5, nodes)));

        List<(Texture Post, Vector2 PostAt, Vector2? Hand)> seen = [];
        // One step and then two more bring the arm to frames 1 and 3, hence the hand's X of 10 and
        // 30.
        foreach (var change in (Action[])[
                     () => { }, () => Step(), () => player.SetPicture("post", red), () => Step(2),
                     () => player.SetPicture("post", null)])
        {
            change();
            var post = Quads[0];
            seen.Add((post.Texture, post.Bounds.Center, player.NodePosition("hand")));
        }

        var postAt = seen[0].PostAt;
        Assert.Equal(
            [
                (SolidTexture.White, postAt, new Vector2(0, 10)), (SolidTexture.White, postAt, new Vector2(10, 10)),
                (red, postAt, new Vector2(10, 10)), (red, postAt, new Vector2(30, 10)),
                (SolidTexture.White, postAt, new Vector2(30, 10)),
            ],
            seen);
    }
}
