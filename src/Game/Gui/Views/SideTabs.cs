namespace Wendra.Game.Gui.Views;

/// <summary>A column of tabs down the left edge of a list's window.</summary>
public static class SideTabs
{
    /// <summary>Adds the tabs, from the top. A tap on the chosen one does nothing.</summary>
    public static Dictionary<TKind, Gui3DTextureBase> Tabs<TKind>(
        this GuiView window, IEnumerable<(TKind Kind, string Picture)> tabs, Func<TKind> chosen, Action<TKind> choose)
        where TKind : struct, Enum
    {
        Dictionary<TKind, Gui3DTextureBase> made = [];
        Place top = (0, 1);
        foreach (var (kind, picture) in tabs)
        {
            var tab = made[kind] = window.Picture(Pictures.Looks(picture), top, Anchor.UpperRight);
            tab.OnTap(null, () => OnTabTap(kind));
            window.Bind(() => tab.ChangeTexture(kind.Equals(chosen()) ? 0 : 1));
            top = top.Plus(0, -tab.Height);
        }

        return made;

        void OnTabTap(TKind kind)
        {
            if (kind.Equals(chosen()))
                return;

            SoundPlayer.PlaySE("tap");
            choose(kind);
        }
    }
}
