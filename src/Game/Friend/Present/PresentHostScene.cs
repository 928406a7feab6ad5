using Wendra.Game.Menu;

namespace Wendra.Game.Friend.Present;

/// <summary>
/// A menu scene in which the player gives presents: it holds the present screen, its confirmation, the offer to give
/// before the interval is over and the word of a risen marriage level, each made on first use.
/// </summary>
public abstract class PresentHostScene : MenuScene, IPresentHost
{
    public FriendPresent FriendPresent => field ??= GuiScreen.Instantiate(Gui, new FriendPresent(this));

    public FriendPresentConfirm FriendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    /// <summary>The offer to give a present before the interval is over; the user card finds it by name.</summary>
    public PresentIntervalSend PresentIntervalSend => field ??= GuiScreen.Instantiate(Owner, new PresentIntervalSend());

    public MarriageLevelUpPopup MarriageLevelUpPopup =>
        field ??= GuiScreen.Instantiate(Gui, new MarriageLevelUpPopup());

    public abstract string PresentBackButton { get; }

    public abstract void OnPresentBack();

    public abstract void OnPresentSent(bool refused);

    public abstract void OnItemsRefused();
}
