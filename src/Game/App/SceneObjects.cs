namespace Wendra.Game.App;

// Small things that many screens do to their objects.
public static class SceneObjects
{
    private static readonly Color ManBackground = new(0.4705f, 0.7803f, 1);
    private static readonly Color WomanBackground = new(1, 0.6156f, 0.6549f);

    /// <summary>Takes an object from its parent at once, and destroys it.</summary>
    public static void ParentCancelAndDelete(SceneObject? sceneObject)
    {
        if (!sceneObject.Exists())
            return;
        sceneObject.SetParent(null);
        sceneObject.Destroy();
    }

    public static Color GetSexBackgroundColor(Gender sex) => sex == Gender.Man ? ManBackground : WomanBackground;

    /// <summary>
    /// Bounces a window in from small at the centre, a step in each frame: up to full size, a little back, and up
    /// again, so many times. It ends in the frame in which the window comes to its size for the last time.
    /// </summary>
    public static IEnumerator<Wait> BounceIn(SceneObject window)
    {
        window.Scale = new Vector2(DisplayLayout.PopupWindowStartScale);
        window.Position = Vector3.Zero;
        for (var rises = 1; ; rises++)
        {
            yield return Wait.For(ScaleTo(window, DisplayLayout.PopupWindowEndScale));
            if (rises == DisplayLayout.PopupWindowScaleMaxCount)
                yield break;
            yield return Wait.For(ScaleTo(window, DisplayLayout.PopupWindowMiddleScale));
        }
    }

    private static IEnumerator<Wait> ScaleTo(SceneObject window, float goal)
    {
        var step = MathF.CopySign(DisplayLayout.PopupWindowScaleSpeed, goal - window.Scale.X);
        do
        {
            yield return Wait.Frame;
            var scale = window.Scale.X + step;
            window.Scale = new Vector2(step > 0 ? Math.Min(goal, scale) : Math.Max(goal, scale));
        }
        while (window.Scale.X != goal);
    }
}
