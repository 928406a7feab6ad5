/*
 * Exercises the scene-object rules on a live stage: hook order, destruction, fault handling,
 * poses, lookup by name and scene loading. Tests attach probes through Watch, change the objects
 * directly, then advance whole frames with Step and compare the words returned by Heard. Heard
 * empties the record, so each expected string covers only what happened since the previous call.
 * Some tests call it only to discard the set-up notes.
 */
namespace Wendra.Tests.EngineRules;

public sealed class ObjectTests : StageTest
{
    [Fact]
    public void Hooks_run_in_creation_order_and_only_while_active()
    {
        var a = Watch("a");
        var b = Watch("b");
        var c = Watch("c");
        // Now a is a child of the younger c, yet a is still expected before c: hooks go by
        // creation and not by hierarchy.
        a.Owner.SetParent(c.Owner);
        b.Owner.SetActive(false);
        Step();
        Assert.Equal("a.create b.create c.create a.start c.start a.update c.update", Heard());

        b.Owner.SetActive(true);
        c.Enabled = false;
        Step();
        // b gets its start only in its first active frame. Disabling the component c silences its
        // update, while a, a child of c's still active object, goes on.
        Assert.Equal("b.start a.update b.update", Heard());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_its_frame_and_happens_once()
    {
        var parent = Watch("parent");
        var child = Watch("child", parent.Owner);
        var late = new SceneObject("late");
        child.Owner.SetActive(false);
        Step();
        Heard();

        parent.Owner.Destroy();
        parent.Owner.Destroy();
        // At the stage's starting rate of 30 frames a second, 0.1 seconds is three frames, so late
        // outlives Step(2) and goes in the third.
        late.Destroy(0.1f);
        Assert.True(child.Exists());
        Step(2);
        // The doomed parent still gets its update in that frame. The hidden child never started or
        // updated, but it is told of its destruction, after its parent.
        Assert.Equal("parent.update parent.destroy child.destroy", Heard());
        Assert.False(child.Exists());
        Assert.Null(SceneObject.FindAny("child"));
        Assert.True(late.Exists());
        Step();
        Assert.False(late.Exists());
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_go_on()
    {
        // The assertion throws only for "update", so this probe's create and start hooks pass and
        // its update fails.
        new SceneObject("broken").Add(new Probe(hook => Assert.NotEqual("update", hook)));
        Watch("next");
        Step();
        Assert.EndsWith("next.update", Heard());
        Assert.Contains(nameof(Probe), Assert.Single(Faults));
        // Dispose asserts that Faults is empty, so an expected fault must be cleared here.
        Faults.Clear();
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_a_move_ignores_scale()
    {
        var parent = new SceneObject("parent") { Position = new(10, 20, 9), Scale = new(-400, 50), Rotation = 90 };
        var child = new SceneObject("child") { Position = new(30, 40, 0.00001f), Rotation = 90 };
        child.SetParent(parent);
        child.Translate(5, 0);

        // The move of 5 follows the child's own x axis, which its rotation of 90 turns into world
        // y: (30, 40) becomes (30, 45), with the parent's scale of -400 by 50 left out.
        Assert.True(Vector2.Distance(new Vector2(30, 45), child.World.Position) < 0.001f);
        Assert.True(Vector2.Distance(Vector2.One, child.World.Scale) < 0.001f);
        // Single precision near the parent's depth of 9 steps by about 0.000001, too coarse to
        // give 0.00001 back to nine places.
        Assert.Equal(0.00001, child.World.Depth, 9);
    }

    [Fact]
    public void Find_follows_activity_and_renaming()
    {
        var first = new SceneObject("twin", new SceneObject("root"));
        var second = new SceneObject("twin");
        // Hiding the root also hides first from Find, while FindAny still returns it.
        first.Parent?.SetActive(false);
        Assert.Same(second, SceneObject.Find("twin"));
        Assert.Same(first, SceneObject.FindAny("twin"));

        second.Name = "other";
        Assert.Null(SceneObject.Find("twin"));
        Assert.Same(second, SceneObject.Find("other"));

        // A name's last object, whether it stood alone or among others, takes the name away when it goes.
        var third = new SceneObject("twin");
        first.Destroy();
        second.Destroy();
        Step();
        Assert.Same(third, SceneObject.FindAny("twin"));
        Assert.Null(SceneObject.FindAny("other"));
        third.Destroy();
        Step();
        Assert.Null(SceneObject.FindAny("twin"));
        var fourth = new SceneObject("twin");
        Assert.Same(fourth, SceneObject.Find("twin"));
    }

    [Fact]
    public void A_held_scene_load_replaces_all_but_the_kept_objects()
    {
        Stage.Scenes.Register("farm", () => Watch("root").Owner.SetActive(false));
        Stage.Scenes.Unloaded += name => Note($"unloaded-{name}");
        Stage.Scenes.Load("farm");
        var kept = Watch("kept");
        kept.Owner.KeepAcrossScenes = true;
        // With kept disabled and the scene's root hidden, no updates are noted, so an empty record
        // below means that no object came or went.
        kept.Enabled = false;
        Step();
        Heard();

        var reload = Stage.Scenes.Load("farm");
        reload.AllowActivation = false;
        Step(3);
        Assert.Equal("", Heard());
        reload.AllowActivation = true;
        Step();
        // The old root goes first, then the event is raised, and only then is the new root built.
        Assert.Equal("root.destroy unloaded-farm root.create", Heard());

        Stage.Dispose();
        // Disposing the stage ends kept objects too, after the scene's root although kept is
        // older.
        Assert.Equal("root.destroy kept.destroy", Heard());
    }
}
