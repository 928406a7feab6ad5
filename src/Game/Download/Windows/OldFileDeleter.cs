namespace Wendra.Game.Download.Windows;

/// <summary>The window that the title shows while it deletes the folders of an older data layout.</summary>
public sealed class OldFileDeleter : Window
{
    protected override float Height => 0.5f;

    public static OldFileDeleter Instantiate(SceneObject parent) => Instantiate(parent, new OldFileDeleter());

    protected override void InitView(GuiView view)
    {
        view.Crest("crest_tidy");
        Explain0 = view.Text("古いデータの削除中", 56, (0.5, 0.8), Anchor.UpperCenter);
        view.Picture("b_parts000", (0.5, 0.53));
        view.Text("削除完了までしばらくお待ちください", 50, (0.5, 0.4), Anchor.UpperCenter);
    }
}
