namespace Wendra.Game.App;

/// <summary>A bird in the upper right corner that tells the player a tip.</summary>
internal sealed class TipBubble
{
    private readonly SceneObject root;

    public TipBubble(SceneObject parent, string text) => root = new SceneObject("parentTips", parent);

    public void Remove() => root.Destroy();
}
