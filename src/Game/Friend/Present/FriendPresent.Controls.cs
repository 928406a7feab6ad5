using Wendra.Game.Gui.Items;
using static Wendra.Game.Gui.Items.ItemLayout;

namespace Wendra.Game.Friend.Present;

// The page counter, and the sort, the sex filter and the name search over the list.
public partial class FriendPresent
{
    private ItemListControls? _controls;

    // A choice is written at once, as the game may end before the scene does.
    private ItemListControls Controls => _controls ??= new(() => CurrentTab, () => ListConf, withLock: false, () =>
    {
        _settings.Save();
        PresentPage = 0;
        SetList(false);
    });

    private void AddControls(GuiView view)
    {
        var counter = InFrame(0.5925, 0.805);
        _pager.AddControls(
            view, counter, 46, 0.115f * ScrollBackgroundPresentWidth, OnPage, scale: 0.65f, flatArrows: true);
        Controls.Add(view, InFrame(0.08, 0.808), 0.15f * ScrollBackgroundPresentWidth);
    }

    /// <summary>Shows the current key on the sort button.</summary>
    protected void InitSortButton() => Controls.InitSortButton();

    /// <summary>Drops the search, with a word to the player when asked.</summary>
    protected void ClearKeyword(bool showMessage) => Controls.ClearKeyword(showMessage);
}
