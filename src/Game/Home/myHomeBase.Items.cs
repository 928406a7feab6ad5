using Wendra.Game.Data.Friends;
using Wendra.Game.Home.Items;
using Wendra.Game.Home.Warehouse;

namespace Wendra.Game.Home;

// The warehouse's pop-ups, which report to the warehouse behind them and may lead on to the present screen.
public sealed partial class myHomeBase : IItemsHost
{
    public WarehousePopups Items => field ??= new WarehousePopups(this);

    int IItemsHost.BoxPage
    {
        get => myWarehouse.m_pageNum;
        set => myWarehouse.m_pageNum = value;
    }

    bool IItemsHost.BoxHasMore => myWarehouse.m_moreFlag;

    IReadOnlyList<FriendUser> IItemsHost.GiftSenders => myWarehouse.presentFriendUsers;

    SceneObject? IItemsHost.WarehouseTutorialCursor => myWarehouse.tutoCursor;

    void IItemsHost.RedrawBox() => myWarehouse.SetList(true);

    void IItemsHost.ReloadWarehouse(WarehouseKind kind, int page) => myWarehouse.ChangePhase(
        LoadPhase(kind), kind is WarehouseKind.Gift or WarehouseKind.Valuable ? WarehouseKind.ALL : kind, page);

    void IItemsHost.OpenPresentFromWarehouse(UserStatus receiver)
    {
        // The present screen then leads back to the gift box rather than the profile.
        SetMenuId(MenuId.WAREHOUSE);
        myWarehouse.setActive(false);
        friendPresent.Open(receiver);
    }

    /// <summary>The phase that loads a list of the warehouse: a box alone, or the holdings with both boxes.</summary>
    private static myHomeWarehouse.Phase LoadPhase(WarehouseKind kind) => kind switch
    {
        WarehouseKind.Gift => myHomeWarehouse.Phase.SetPresent,
        WarehouseKind.Valuable => myHomeWarehouse.Phase.SetSavedItem,
        _ => myHomeWarehouse.Phase.SetItem,
    };
}
