using Wendra.Game.Data.Friends;
using Wendra.Game.Home.Items;

namespace Wendra.Game.Home;

// The warehouse's pop-ups, which report to the warehouse behind them and may lead on to the present screen.
public sealed partial class MyHomeBase : IItemsHost
{
    public WarehousePopups Items => field ??= new WarehousePopups(this);

    int IItemsHost.BoxPage
    {
        get => MyWarehouse.Page;
        set => MyWarehouse.Page = value;
    }

    bool IItemsHost.BoxHasMore => MyWarehouse.HasMore;

    IReadOnlyList<FriendUser> IItemsHost.GiftSenders => MyWarehouse.PresentFriendUsers;

    SceneObject? IItemsHost.WarehouseTutorialCursor => MyWarehouse.TutorialCursor;

    void IItemsHost.RedrawBox() => MyWarehouse.SetList(true);

    void IItemsHost.ReloadWarehouse(WarehouseKind kind, int page) => MyWarehouse.Reload(kind, page);

    void IItemsHost.OpenPresentFromWarehouse(UserStatus receiver)
    {
        // The present screen then leads back to the gift box rather than the profile.
        SetMenuId(MenuId.Warehouse);
        MyWarehouse.SetActive(false);
        FriendPresent.Open(receiver);
    }
}
