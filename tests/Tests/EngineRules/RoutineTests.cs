/*
 * Checks when routines run relative to frames, updates, signals and the life of their owner. Each
 * test starts iterators on the shared _owner, steps the stage and reads back notes that often
 * carry the frame number, as in "child@15". StartRoutine runs an iterator up to its first yield at
 * once, so some notes exist before any Step. The stage starts at 30 frames a second, which is what
 * turns seconds into the expected frame counts.
 */
using System.Runtime.CompilerServices;
using Wendra.Engine.Routines;

namespace Wendra.Tests.EngineRules;

public sealed class RoutineTests : StageTest
{
    private readonly Component _owner;

    public RoutineTests() => _owner = new SceneObject("owner").Add<Idle>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parent_goes_on_in_the_frame_in_which_its_child_ends(bool startedApart)
    {
        _owner.StartRoutine(Parent());
        Assert.Equal("child@0", Heard());
        Step(20);
        // Half a second at 30 frames a second is 15 frames. A parent noted at 16 would mean that
        // each level of nesting costs a frame.
        Assert.Equal("child@15 parent@15", Heard());

        IEnumerator<Wait> Parent()
        {
            // The child is either a routine of its own or an iterator run inside the parent's
            // wait; both must give the same timing.
            yield return startedApart ? Wait.For(_owner.StartRoutine(Child())) : Wait.For(Child());
            Note($"parent@{Stage.Frame}");
        }

        IEnumerator<Wait> Child()
        {
            Note($"child@{Stage.Frame}");
            yield return Wait.Seconds(0.5);
            Note($"child@{Stage.Frame}");
        }
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_a_younger_one_raises_its_signal_after_the_others_turns()
    {
        var answer = new Signal();
        _owner.StartRoutine(Waiting("older"));
        _owner.StartRoutine(Answering());
        _owner.StartRoutine(Busy());
        Step(3);
        // The older routine has had its turn in frame 2 when the signal is raised, so it goes on
        // after busy, in the same frame, instead of waiting for frame 3.
        Assert.Equal("raised@2 busy@2 older@2", Heard());

        // One raised already goes on at once.
        _owner.StartRoutine(Waiting("later"));
        Assert.Equal("later@3", Heard());

        IEnumerator<Wait> Waiting(string name)
        {
            yield return Wait.For(answer);
            Note($"{name}@{Stage.Frame}");
        }

        IEnumerator<Wait> Answering()
        {
            yield return Wait.Frames(2);
            Note($"raised@{Stage.Frame}");
            answer.Raise();
        }

        IEnumerator<Wait> Busy()
        {
            yield return Wait.Frames(2);
            Note($"busy@{Stage.Frame}");
        }
    }

    [Fact]
    public void Routines_step_after_the_updates()
    {
        // Queued before the probe exists and still heard after its update, so the order comes from
        // the phases of a frame and not from age.
        _owner.After(Wait.Frame, () => Note("routine"));
        Watch("a");
        Step();
        Assert.EndsWith("a.update routine", Heard());
    }

    [Fact]
    public void Hiding_the_owner_ends_a_routine_for_good_and_runs_its_clean_up()
    {
        var routine = _owner.StartRoutine(Steps());
        _owner.Owner.SetActive(false);
        _owner.Owner.SetActive(true);
        Step(3);
        Assert.True(routine.IsDone);
        // "resumed" must be missing: showing the owner again does not revive the routine. The
        // finally block of an iterator halted at a yield runs only when the iterator is disposed,
        // so ending a routine has to dispose it.
        Assert.Equal("clean-up", Heard());

        IEnumerator<Wait> Steps()
        {
            try
            {
                yield return Wait.Frame;
                Note("resumed");
            }
            finally
            {
                Note("clean-up");
            }
        }
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    public void A_wait_in_seconds_lasts_as_long_at_either_frame_rate(int rate, int frames)
    {
        Stage.TargetFrameRate = rate;
        _owner.StartRoutine(Waiting());
        // One frame to spare lets a wait that ends late show up as a wrong number instead of an
        // empty record.
        Step(frames + 1);

        Assert.Equal($"{frames} 1.000", Heard());
        Assert.Equal(1f / rate, Stage.DeltaTime);

        IEnumerator<Wait> Waiting()
        {
            var start = (Stage.Frame, Stage.Time);
            yield return Wait.Seconds(1);
            Note(FormattableString.Invariant($"{Stage.Frame - start.Frame} {Stage.Time - start.Time:0.000}"));
        }
    }

    [Fact]
    public void Time_keeps_its_seconds_across_a_change_of_frame_rate()
    {
        Step(15);
        Stage.TargetFrameRate = 60;
        Step(30);
        // 15 frames at 30 and 30 frames at 60 give 0.5 + 0.5 seconds. Multiplying all 45 frames by
        // the current frame length would give 0.75.
        Assert.Equal(1.0, Stage.Time, 9);
        Stage.TargetFrameRate = 30;
        Step(30);
        Assert.Equal(2.0, Stage.Time, 9);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_ended_with_its_object_while_it_waits_lets_go_of_the_object(bool forSignal)
    {
        // Both things waited for outlive the screen. If either kept its waiting routine listed, it
        // would hold the destroyed object in memory.
        var (unraised, endless) = (new Signal(), _owner.StartRoutine(Endless()));
        var screen = ClosedScreen();
        Step(2);

        Assert.False(Garbage.IsKept(screen));
        // Shows that neither wait ended by itself, and keeps both objects in use until after the
        // check for garbage.
        Assert.False(endless.IsDone || unraised.IsRaised);

        static IEnumerator<Wait> Endless()
        {
            yield return Wait.Until(() => false);
        }

        // Without inlining, the strong reference in closed ends with this call; inlined, it could
        // linger in the test's own frame and keep the object alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<SceneObject> ClosedScreen()
        {
            var closed = new SceneObject("screen");
            closed.Add<Idle>().StartRoutine(Waiting());
            closed.Destroy();
            return new WeakReference<SceneObject>(closed);
        }

        IEnumerator<Wait> Waiting()
        {
            yield return forSignal ? Wait.For(unraised) : Wait.For(endless);
        }
    }

    /// <summary>
    /// Gives routines an owner without adding notes of its own.
    /// </summary>
    private sealed class Idle : Component;
}
