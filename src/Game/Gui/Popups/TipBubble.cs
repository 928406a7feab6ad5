namespace Wendra.Game.Gui.Popups;

/// <summary>A bird in the upper right corner that tells the player a tip.</summary>
internal sealed class TipBubble
{
    private const string Frame = "wnd_chat_005";
    private const int TipsFontSize = 46;
    private const float TextWidth = 0.25f;
    private const float Depth = -7;

    private readonly GuiView _view;

    public TipBubble(SceneObject parent, string tip)
    {
        _view = new GuiView(parent, LayerName.Interior, Depth, "parentTips");
        var bird = _view.Picture("parts_083", (1, 1), Anchor.UpperRight).Scaled(-1, 1);
        bird.Moved(0, -0.2f * bird.Height);

        var text = _view.Text(tip, TipsFontSize, Place.Center, Anchor.LowerLeft).Wrapped(TextWidth * _view.Width);
        var edges = AppTextureData.BordersOf(Frame);
        var inset = new Vector2(edges.Left, edges.Bottom) * ScreenLayout.GuiScale;
        var size = inset + text.Bounds.Size + new Vector2(edges.Right, edges.Top) * ScreenLayout.GuiScale;

        // Level with the bird, unless a long tip would then leave the screen; the bird hops down to the bubble's tail.
        var top = Math.Min(bird.Position.Y + size.Y / 2, _view.Bounds.Max.Y);
        var bubble = _view.Frame(Frame, size, Place.Center).Aligned(Anchor.UpperRight, new(bird.Bounds.Min.X, top));
        text.Aligned(Anchor.LowerLeft, bubble.Bounds.Min + inset).Nearer();
        bird.Owner.MoveTo(new Vector2(bird.Position.X, Math.Min(bird.Position.Y, bubble.Bounds.Min.Y + inset.Y / 2)));
    }

    /// <summary>A bubble that is not shown, for the window to paint ahead of the one that will show the tip.</summary>
    public static TipBubble Unseen(SceneObject parent, string tip)
    {
        var bubble = new TipBubble(parent, tip);
        bubble._view.Root.SetActive(false);
        Stage.Current.Foresee(bubble._view.Root);
        return bubble;
    }

    public void Remove() => _view.Destroy();
}
