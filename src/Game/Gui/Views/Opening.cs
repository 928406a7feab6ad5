namespace Wendra.Game.Gui.Views;

/// <summary>
/// What the first screen of a way shows as it opens, for the window to paint ahead: pictures at the GUI scale, and the
/// backdrop of a list that is stretched over a share of the screen.
/// </summary>
public sealed record Opening(string[] Names, string? Stretched = null, Vector2 Share = default)
{
    public static readonly Opening None = new([]);

    public static implicit operator Opening(string[] names) => new(names);

    public bool IsEmpty => Names.Length == 0 && Stretched is null;

    public void Foresee()
    {
        Pictures.Foresee(Names);
        if (Stretched is { } name)
            Pictures.Foresee(name, ScreenLayout.ScreenSize * Share);
    }

    public void LetGo()
    {
        Pictures.LetGo(Names);
        if (Stretched is { } name)
            Pictures.LetGo(name);
    }

    /// <summary>Lets go of those that have not shown a moment from now, as the screen may open frames later.</summary>
    public void LetGoSoon() => Shell.StartRoutine(LetGoLater());

    private IEnumerator<Wait> LetGoLater()
    {
        yield return Wait.Frames(Stage.FramesPerSecond);
        LetGo();
    }
}
