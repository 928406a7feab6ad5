using Wendra.Engine.Touch;
using Wendra.Engine.Typing;

namespace Wendra.Harness;

public sealed partial class TestGame
{
    private const double TapWaitSeconds = 15;

    /// <summary>How long a target gets to come to rest and start listening before it is tapped as it is.</summary>
    private const int FramesOfPatience = 45;

    /// <summary>
    /// Taps what bears a label: a caption or text, an object's name, or a picture's name such as "button_022".
    /// It waits until the thing is there, uncovered and at rest. Several alike are counted in reading order.
    /// </summary>
    public void Tap(string label, int index = 0) => TapAt(Locate(label, index));

    /// <summary>Taps a point in screen pixels from the lower left corner.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, 0);

    public void TapAt(float x, float y) => TapAt(new Vector2(x, y));

    /// <summary>Taps a point twice, a quarter of a second apart, and lets a second go by.</summary>
    public void DoubleTapAt(Vector2 point)
    {
        TapAt(point);
        Play(0.25);
        TapAt(point);
        Play(1);
    }

    public void Hold(string label, double seconds) => HoldAt(Locate(label), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        Stage.Touch.Press(point);
        Step();
        Play(seconds);
        Stage.Touch.Release(point);
        Step(2);
    }

    /// <summary>Drags in even steps. Unless it is a flick, the finger rests before it lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool flick = false)
    {
        Stage.Touch.Press(from);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Touch.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        Step(flick ? 0 : 3);
        Stage.Touch.Release(to);
        Step(2);
    }

    /// <summary>Turns the wheel, away from the player if positive; by default over the middle of the screen.</summary>
    public void Wheel(float notches, Vector2? at = null)
    {
        Stage.Touch.Move(at ?? Stage.ScreenSize / 2);
        Stage.Touch.Scroll(notches);
        Step(2);
    }

    /// <summary>Replaces the text in the open input bar and, unless told not to, presses Enter.</summary>
    public void Type(string text, bool enter = true)
    {
        var entry = AwaitEntry();
        entry.Press(EditKey.End);
        for (var left = entry.Text.Length; left > 0; left--)
            entry.Press(EditKey.Backspace);
        entry.Type(text);
        Step();
        if (enter)
            Press(EditKey.Enter);
    }

    public void Press(EditKey key)
    {
        AwaitEntry().Press(key);
        Step(2);
    }

    /// <summary>Whatever would answer a tap at this moment, with its caption, picture and object name.</summary>
    public List<Tappable> Buttons()
    {
        var looks = Drawn().ToLookup(quad => quad.Source.Owner, quad => quad.Texture);
        return
        [
            .. from item in Stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
               where item.Get<Collider>() is { Touchable: true } && item.Get<ITouchListener>() is not null
               from target in Target.Of(item)
               where target.Hit?.Owner == item
               let names = looks[item].SelectMany(look => new[] { look.Caption, Path.GetFileName(look.Name) })
               select new Tappable(
                   target.Point, names.OfType<string>().Select(Target.OneLine).Append(item.Name).ToArray()),
        ];
    }

    /// <summary>Whether something with that label is on the screen and uncovered at this moment.</summary>
    public bool CanTap(string label) => Target.Find(Stage, label).Any(target => target.Cover is null);

    /// <summary>The screen point that <see cref="Tap(string, int)"/> would tap.</summary>
    public Vector2 Locate(string label, int index = 0) => Locate(label, () => Target.Find(Stage, label), index);

    private Vector2 Locate(string label, Func<List<Target>> find, int index)
    {
        Target? target = null;
        var framesInReach = 0;
        if (TryWait(IsReady, TapWaitSeconds) && target is not null)
            return target.Point;
        throw Failure(find().Find(found => found.Cover is not null) is { Cover: { } cover }
            ? $"\"{label}\" is covered by {cover.Owner.Path}."
            : $"There is no \"{label}\" to tap.");

        bool IsReady()
        {
            var before = target?.Point;
            target = Target.InReach(find()).ElementAtOrDefault(index);
            framesInReach = target is null ? 0 : framesInReach + 1;
            return framesInReach > FramesOfPatience || (target is { Listens: true } && target.Point == before);
        }
    }

    private TextEntry AwaitEntry()
    {
        TryWait(() => TextEntry.Current is not null, TapWaitSeconds);
        return TextEntry.Current ?? throw Failure("No input bar is open.");
    }
}

/// <summary>Something that would answer a tap, where it would be tapped, with what it shows and its name.</summary>
public readonly record struct Tappable(Vector2 Point, string[] Labels);
