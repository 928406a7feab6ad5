using Wendra.Engine.Touch;
using Wendra.Game.Gui.Elements;
using Wendra.Game.Gui.Views;
using Wendra.Game.Menu;

namespace Wendra.Harness;

/// <summary>What a game's screen shows, as a player would read it, and the waits for it.</summary>
public static class ScreenReading
{
    extension(TestGame game)
    {
        /// <summary>The texts and captions that are drawn on the screen, back to front, covered or not.</summary>
        public IReadOnlyList<string> Texts => [.. game.Drawn().Select(quad => quad.Texture.Caption).OfType<string>()];

        /// <summary>The names of the pictures that are drawn on the screen.</summary>
        public IReadOnlyList<string> Pictures => [.. game.Drawn().Select(quad => quad.Texture.Name).Distinct()];

        /// <summary>Whether the status bar's buttons, the menu's among them, answer a tap.</summary>
        public bool StatusButtonsLive => game.Stage.FindAll<ShortMenuMain>().Single().AreButtonsActive();

        /// <summary>Whether the text is part of what the screen says. Line breaks do not count.</summary>
        public bool Shows(string text) =>
            game.Texts.Any(shown => Target.OneLine(shown).Contains(Target.OneLine(text)));

        /// <summary>The buttons that a tap on their middle would reach, outside the pop-ups that are up.</summary>
        public List<Collider> ButtonsBeneathPopups()
        {
            var stage = game.Stage;
            List<string> popups = [.. stage.FindAll<SlidePopup>().Where(popup => popup.IsOpen)
                .Select(popup => popup.Owner.Path + "/")];
            return
            [
                .. stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
                    .Where(item => item.Get<GuiElement>() is { OnMouse.OnUpAsButton: not null }
                        && !popups.Any(popup => item.Path.StartsWith(popup, StringComparison.Ordinal)))
                    .Select(item => item.Get<Collider>())
                    .OfType<Collider>()
                    .Where(button => button.Touchable && stage.Touch.HitAt(button.ScreenArea.Center) == button),
            ];
        }

        /// <summary>
        /// Whether all that one window draws, curtain, frame, texts and buttons, lies over another's.
        /// </summary>
        public bool DrawsWhollyOver(Component front, Component back)
        {
            List<string> order = [.. game.Drawn().Select(quad => quad.Source.Owner.Path)];
            var firstFront = order.FindIndex(
                path => path.StartsWith(front.Owner.Path + "/", StringComparison.Ordinal));
            var lastBack = order.FindLastIndex(
                path => path.StartsWith(back.Owner.Path + "/", StringComparison.Ordinal));
            return firstFront >= 0 && lastBack >= 0 && lastBack < firstFront;
        }

        /// <summary>Whether a picture is on the screen, named by its path or the end of it.</summary>
        public bool ShowsPicture(string name) => game.Pictures.Any(picture => Target.IsPicture(picture, name));

        public void WaitForText(string text, double seconds = TestGame.DefaultWaitSeconds) =>
            game.WaitUntil(() => game.Shows(text), seconds, $"the text \"{text}\"");

        public void WaitForTextGone(string text, double seconds = TestGame.DefaultWaitSeconds) =>
            game.WaitUntil(() => !game.Shows(text), seconds, $"the text \"{text}\" to go");

        public void WaitForPicture(string name, double seconds = TestGame.DefaultWaitSeconds) =>
            game.WaitUntil(() => game.ShowsPicture(name), seconds, $"the picture {name}");

        internal DrawQuad[] Drawn() => [.. game.Stage.Look().Quads];
    }
}
