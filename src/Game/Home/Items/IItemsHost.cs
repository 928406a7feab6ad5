using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;

namespace Wendra.Game.Home.Items;

/// <summary>The scene behind the warehouse's pop-ups: the warehouse that they report to, and the ways on.</summary>
public interface IItemsHost
{
    /// <summary>The scene root's own object, under which the pop-ups stand.</summary>
    SceneObject Owner { get; }

    PresentIntervalSend PresentIntervalSend { get; }

    /// <summary>The page of the gift box or the valuables box on show, from 0.</summary>
    int BoxPage { get; set; }

    /// <summary>The server holds more entries of the box than its last list sent.</summary>
    bool BoxHasMore { get; }

    /// <summary>The senders of the gifts listed, as the last gift list gave them.</summary>
    IReadOnlyList<FriendUser> GiftSenders { get; }

    /// <summary>The warehouse's arrow of the gacha tutorial at its button that takes a page.</summary>
    SceneObject? WarehouseTutorialCursor { get; }

    /// <summary>Draws the box on show again from the lists at hand.</summary>
    void RedrawBox();

    /// <summary>Asks the server afresh for a list at a page: a box alone, or the holdings of a kind.</summary>
    void ReloadWarehouse(WarehouseKind kind, int page);

    /// <summary>Puts the present screen, aimed at a player, in place of the warehouse, and back.</summary>
    void OpenPresentFromWarehouse(UserStatus receiver);
}
