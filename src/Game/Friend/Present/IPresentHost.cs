namespace Wendra.Game.Friend.Present;

/// <summary>A scene in which presents are given. The present screens hang under it and hand the player back.</summary>
public interface IPresentHost
{
    MarriageLevelUpPopup MarriageLevelUpPopup { get; }

    FriendPresent FriendPresent { get; }

    FriendPresentConfirm FriendPresentConfirm { get; }

    /// <summary>The button by which the present screen goes back, such as "button_295" to the friends.</summary>
    string PresentBackButton { get; }

    /// <summary>The player left the present screen by its back button; it is already hidden.</summary>
    void OnPresentBack();

    /// <summary>A present went, or was refused; the present screen is hidden unless the host keeps it.</summary>
    void OnPresentSent(bool refused);

    /// <summary>The possessions could not be loaded, and the player has closed the error window.</summary>
    void OnItemsRefused();
}
