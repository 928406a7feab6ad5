using SkiaSharp;
using Wendra.Engine.Touch;
using Wendra.Game.Gui.Elements;
using Wendra.Game.Gui.Views;
using Wendra.Game.Menu;

namespace Wendra.Harness;

public sealed partial class TestGame
{
    /// <summary>The texts and captions that are drawn on the screen, back to front, covered or not.</summary>
    public IReadOnlyList<string> Texts => [.. Drawn().Select(quad => quad.Texture.Caption).OfType<string>()];

    /// <summary>The names of the pictures that are drawn on the screen.</summary>
    public IReadOnlyList<string> Pictures => [.. Drawn().Select(quad => quad.Texture.Name).Distinct()];

    /// <summary>Whether the text is part of what the screen says. Line breaks do not count.</summary>
    public bool Shows(string text) => Texts.Any(shown => Target.OneLine(shown).Contains(Target.OneLine(text)));

    /// <summary>Whether the status bar's buttons, the menu's among them, answer a tap.</summary>
    public bool StatusButtonsLive => Stage.FindAll<ShortMenuMain>().Single().AreButtonsActive();

    /// <summary>The buttons that a tap on their middle would reach, outside the pop-ups that are up.</summary>
    public List<Collider> ButtonsBeneathPopups()
    {
        List<string> popups = [.. Stage.FindAll<SlidePopup>().Where(popup => popup.IsOpen)
            .Select(popup => popup.Owner.Path + "/")];
        return
        [
            .. Stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
                .Where(item => item.Get<GuiElement>() is { OnMouse.OnUpAsButton: not null }
                    && !popups.Any(popup => item.Path.StartsWith(popup, StringComparison.Ordinal)))
                .Select(item => item.Get<Collider>())
                .OfType<Collider>()
                .Where(button => button.Touchable && Stage.Touch.HitAt(button.ScreenArea.Center) == button),
        ];
    }

    /// <summary>Whether all that one window draws, curtain, frame, texts and buttons, lies over another's.</summary>
    public bool DrawsWhollyOver(Component front, Component back)
    {
        List<string> order = [.. Drawn().Select(quad => quad.Source.Owner.Path)];
        var firstFront = order.FindIndex(path => path.StartsWith(front.Owner.Path + "/", StringComparison.Ordinal));
        var lastBack = order.FindLastIndex(path => path.StartsWith(back.Owner.Path + "/", StringComparison.Ordinal));
        return firstFront >= 0 && lastBack >= 0 && lastBack < firstFront;
    }

    /// <summary>Whether a picture is on the screen, named by its path or the end of it.</summary>
    public bool ShowsPicture(string name) => Pictures.Any(picture => Target.IsPicture(picture, name));

    public void WaitForText(string text, double seconds = DefaultWaitSeconds) =>
        WaitUntil(() => Shows(text), seconds, $"the text \"{text}\"");

    public void WaitForTextGone(string text, double seconds = DefaultWaitSeconds) =>
        WaitUntil(() => !Shows(text), seconds, $"the text \"{text}\" to go");

    public void WaitForPicture(string name, double seconds = DefaultWaitSeconds) =>
        WaitUntil(() => ShowsPicture(name), seconds, $"the picture {name}");

    /// <summary>Writes shots/name.png when screenshots are switched on; by default at the design size.</summary>
    public void Screenshot(string name, ShotSize? window = null)
    {
        _watcher?.Shown(this, name);
        Save(name, window);
        CheckFaults();
    }

    /// <summary>The frame as the player's renderer draws it in a window of that size. It needs a display.</summary>
    internal SKImage Capture(int width, int height)
    {
        var frame = Stage.Look();
        return Screenshots.Render(renderer => renderer.Capture(frame, width, height), _faults.Enqueue);
    }

    private DrawQuad[] Drawn() => [.. Stage.Look().Quads];

    private void Save(string name, ShotSize? window)
    {
        if (!Screenshots.AreOn)
            return;
        var (width, height) = window ?? new ShotSize((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y);
        using var image = Capture(width, height);
        Screenshots.Save(name, image);
    }
}

/// <summary>The size of the window that a screenshot is drawn in.</summary>
public readonly record struct ShotSize(int Width, int Height);
