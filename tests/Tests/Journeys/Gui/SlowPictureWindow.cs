namespace Wendra.Tests.Journeys.Gui;

/// <summary>A window that takes a few frames to paint one picture, named by the end of its path, and says so.</summary>
internal sealed class SlowPictureWindow(string pictureName) : PaintingWindow
{
    private readonly string _suffix = "/" + pictureName;

    public long ToldAt { get; private set; } = -1;
    public long ShownAt { get; private set; } = -1;

    /// <summary>Whether the picture was foreseen, and painted in full, before the frame that showed it.</summary>
    public bool ShownPainted => ToldAt >= 0 && ShownAt - ToldAt > FramesToPaint;

    protected override bool IsStillPainting(Stage stage, DrawQuad quad)
    {
        if (!IsPicture(quad))
            return false;
        if (ToldAt < 0)
            ToldAt = Frame;
        return Frame - ToldAt < FramesToPaint;
    }

    protected override void Drawn(Stage stage, DrawQuad[] shown)
    {
        if (ShownAt < 0 && shown.Any(IsPicture))
            ShownAt = Frame;
    }

    private bool IsPicture(DrawQuad quad) => quad.Texture.Name.EndsWith(_suffix, StringComparison.Ordinal);
}
