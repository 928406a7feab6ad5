using Wendra.Engine.Touch;
using Wendra.Engine.Typing;

namespace Wendra.Harness;

/// <summary>
/// The player's hands on a game: taps, holds, drags, the wheel and the keys, each through the real touch path, and
/// the targets that they would meet.
/// </summary>
public static class GameInput
{
    private const double TapWaitSeconds = 15;

    /// <summary>How long a target gets to come to rest and start listening before it is tapped as it is.</summary>
    private const int FramesOfPatience = 45;

    extension(TestGame game)
    {
        /// <summary>
        /// Taps what bears a label: a caption or text, an object's name, or a picture's name such as "button_022".
        /// It waits until the thing is there, uncovered and at rest. Several alike are counted in reading order.
        /// </summary>
        public void Tap(string label, int index = 0) => game.TapAt(game.Locate(label, index));

        /// <summary>Taps a point in screen pixels from the lower left corner.</summary>
        public void TapAt(Vector2 point) => game.HoldAt(point, 0);

        public void TapAt(float x, float y) => game.TapAt(new Vector2(x, y));

        public void TapEach(params string[] labels) => Array.ForEach(labels, label => game.Tap(label));

        /// <summary>Taps a point twice, a quarter of a second apart, and lets a second go by.</summary>
        public void DoubleTapAt(Vector2 point)
        {
            game.TapAt(point);
            game.Play(0.25);
            game.TapAt(point);
            game.Play(1);
        }

        public void Hold(string label, double seconds) => game.HoldAt(game.Locate(label), seconds);

        public void HoldAt(Vector2 point, double seconds)
        {
            game.Stage.Touch.Press(point);
            game.Step();
            game.Play(seconds);
            game.Stage.Touch.Release(point);
            game.Step(2);
        }

        /// <summary>Drags in even steps. Unless it is a flick, the finger rests before it lifts.</summary>
        public void Drag(Vector2 from, Vector2 to, int frames = 10, bool flick = false)
        {
            game.Stage.Touch.Press(from);
            game.Step();
            for (var frame = 1; frame <= frames; frame++)
            {
                game.Stage.Touch.Move(Vector2.Lerp(from, to, (float)frame / frames));
                game.Step();
            }

            game.Step(flick ? 0 : 3);
            game.Stage.Touch.Release(to);
            game.Step(2);
        }

        /// <summary>
        /// Turns the wheel, away from the player if positive; by default over the middle of the screen.
        /// </summary>
        public void Wheel(float notches, Vector2? at = null)
        {
            game.Stage.Touch.Move(at ?? game.Stage.ScreenSize / 2);
            game.Stage.Touch.Scroll(notches);
            game.Step(2);
        }

        /// <summary>Replaces the text in the open input bar and, unless told not to, presses Enter.</summary>
        public void Type(string text, bool enter = true)
        {
            var entry = game.AwaitEntry();
            entry.Press(EditKey.End);
            for (var left = entry.Text.Length; left > 0; left--)
                entry.Press(EditKey.Backspace);
            entry.Type(text);
            game.Step();
            if (enter)
                game.Press(EditKey.Enter);
        }

        public void Press(EditKey key)
        {
            game.AwaitEntry().Press(key);
            game.Step(2);
        }

        /// <summary>Whatever would answer a tap at this moment, with its caption, picture and object name.</summary>
        public List<Tappable> Buttons()
        {
            var looks = game.Drawn().ToLookup(quad => quad.Source.Owner, quad => quad.Texture);
            return
            [
                .. from item in game.Stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
                   where item.Get<Collider>() is { Touchable: true } && item.Get<ITouchListener>() is not null
                   from target in Target.Of(item)
                   where target.Hit?.Owner == item
                   let names = looks[item].SelectMany(look => new[] { look.Caption, Path.GetFileName(look.Name) })
                   select new Tappable(
                       target.Point, names.OfType<string>().Select(Target.OneLine).Append(item.Name).ToArray()),
            ];
        }

        /// <summary>Whether something with that label is on the screen and uncovered at this moment.</summary>
        public bool CanTap(string label) => Target.Find(game.Stage, label).Any(target => target.Cover is null);

        /// <summary>The screen point that <see cref="Tap(TestGame, string, int)"/> would tap.</summary>
        public Vector2 Locate(string label, int index = 0) =>
            game.Locate(label, () => Target.Find(game.Stage, label), index);

        private Vector2 Locate(string label, Func<List<Target>> find, int index)
        {
            Target? target = null;
            var framesInReach = 0;
            if (game.TryWait(IsReady, TapWaitSeconds) && target is not null)
                return target.Point;
            throw game.Failure(find().Find(found => found.Cover is not null) is { Cover: { } cover }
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
            game.TryWait(() => TextEntry.Current is not null, TapWaitSeconds);
            return TextEntry.Current ?? throw game.Failure("No input bar is open.");
        }
    }
}

/// <summary>Something that would answer a tap, where it would be tapped, with what it shows and its name.</summary>
public readonly record struct Tappable(Vector2 Point, string[] Labels);
