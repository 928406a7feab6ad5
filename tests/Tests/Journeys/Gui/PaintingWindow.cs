namespace Wendra.Tests.Journeys.Gui;

/// <summary>
/// A window that paints pictures slowly. Each frame it is told of the pictures to come, holds back the quads whose
/// picture it is still painting, and then looks at what the frame drew.
/// </summary>
internal abstract class PaintingWindow
{
    protected const int FramesToPaint = 5;

    /// <summary>The frames run so far, this one included.</summary>
    protected long Frame { get; private set; }

    public void RunFrame(Stage stage)
    {
        stage.Step();
        Frame++;
        var list = stage.Draw();
        var coming = list.ForeseenQuads.ToArray();
        for (var i = 0; i < coming.Length; i++)
        {
            if (IsStillPainting(stage, coming[i]))
                list.StillPainting(i);
        }

        Drawn(stage, list.Quads.ToArray());
    }

    /// <summary>Told of a quad to come: whether its picture is still being painted.</summary>
    protected abstract bool IsStillPainting(Stage stage, DrawQuad quad);

    /// <summary>Looks at the quads that the frame drew.</summary>
    protected abstract void Drawn(Stage stage, DrawQuad[] shown);
}
