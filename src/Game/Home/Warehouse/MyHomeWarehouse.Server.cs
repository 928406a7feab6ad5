using Wendra.Game.Data.Friends;
using Wendra.Game.Gui.Items;
using Wendra.Protocol;
using Wendra.Protocol.Players;
using Wendra.Protocol.SavedItems;
using Wendra.Protocol.Presents;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Warehouse;

// The four loads and the lock, each answer moving the phase on; and the purchase of more room.
public sealed partial class MyHomeWarehouse
{
    private const int GiftsPerPage = 10;

    /// <summary>The mask of "user.get_item" that asks for every kind.</summary>
    private static readonly int AllKinds = ItemTabs.All.Sum(tab => tab.RequestBit);

    /// <summary>Asks for the stock of the kinds to fetch; the boxes fetch none.</summary>
    private void GetServerAvatarItem(bool redraw)
    {
        _isActiveListFlag = redraw;
        SceneChanges.LoadScreenIndicator(true);
        var mask = ServerRequestKind == WarehouseKind.ALL
            ? AllKinds
            : ItemTabs.Of(ServerRequestKind)?.RequestBit ?? 0;
        Api.Call(Calls.Items, new(mask), GetRequestItemList, afterError: ToFarm);
    }

    private void GetServerPresent(bool redraw)
    {
        _isActiveListFlag = redraw;
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.PresentList, new(), GetRequestPresentList, afterError: ToFarm);
    }

    private void GetServerSavedItem(bool redraw)
    {
        _isActiveListFlag = redraw;
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.SavedItemList, new(), GetRequestSavedItemList, afterError: ToFarm);
    }

    private void SetServerLockItem(int lockTarget)
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(
            Calls.LockItems, new((int)Kind, [CellAt(lockTarget).ItemId]), GetRequestLockItem, afterError: ToFarm);
    }

    private void GetRequestItemList(ItemsAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        UserData.SetItems(answer);
        Answered(Phase.SetPresentInit);
    }

    private void GetRequestPresentList(GiftBoxAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestPresentList ok");
        UserData.SetGift(answer.Presents);
        MoreFlag = answer.More;
        Player.PresentNum = UserData.Gift.Count;
        PresentFriendUsers.Clear();
        PresentFriendUsers.AddRange(answer.Friends?.Select(FriendUser.From) ?? []);
        PullBackPage(UserData.Gift.Count);
        Answered(_phase == Phase.SetPresentInitWait ? Phase.SetSavedItemInit : Phase.UpdateMsk);
    }

    private void GetRequestSavedItemList(SavedListAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestSavedItemList ok");
        UserData.SetSavedItem(answer.List);
        MoreFlag = answer.More;
        PullBackPage(UserData.SavedItem.Count);
        Answered(Phase.UpdateMsk);
    }

    /// <summary>Turns a lock over in the cell and in the stock, and says so.</summary>
    private void GetRequestLockItem(LockAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestLockItem ok");
        if (ItemLocks.Turned(answer, _itemInfos, _actIdxList[_lockTarget], Kind))
            Refresh();

        _lockTarget = -1;
        Shell.LoadAndServerObjActive(false);
        Shell.LoadMaskActive(false);
        ChangePhase(Phase.Update);
    }

    /// <summary>Buys a step of room for every kind; a refusal closes the offer and loads the list again.</summary>
    private void BuyRoom() => Api.Call(Calls.ExtendWarehouse, new(), GetRequestAddWarehouse, afterError: () =>
    {
        host.MyWareAdd.Hide();
        Reload(Kind);
    });

    private void GetRequestAddWarehouse(ExtendWarehouseAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        UserData.SetApiHouseExtendItemCapacity(answer);
        SceneChanges.LoadScreenIndicator(true);
        host.MyWareAdd.Hide();
        Reload(Kind);
        Shell.RiseMessagePop("倉庫を拡張しました");
    }

    /// <summary>Moves on after a load, drawing the list when the request was to.</summary>
    private void Answered(Phase next)
    {
        if (next == Phase.UpdateMsk)
            Shell.LoadAndServerObjActive(false);
        ChangePhase(next);
        if (_isActiveListFlag)
            SetList(true);
    }

    /// <summary>Keeps the page within a box that has become shorter.</summary>
    private void PullBackPage(int count)
    {
        var pages = (count + GiftsPerPage - 1) / GiftsPerPage;
        if (pages < PageNum + 1)
            PageNum = Math.Max(pages - 1, 0);
    }

    private static void ToFarm() => SceneChanges.ChangeScene(SceneName.MainFarm);
}
