using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

// The four loads and the lock, each answer moving the phase on; and the purchase of more room.
public sealed partial class myHomeWarehouse
{
    private const int GiftsPerPage = 10;

    /// <summary>The mask of "user.get_item" that asks for every kind.</summary>
    private static readonly int AllKinds = ItemTabs.All.Sum(tab => tab.RequestBit);

    /// <summary>Asks for the stock of the kinds to fetch; the boxes fetch none.</summary>
    private void getServerAvatarItem(bool redraw)
    {
        isActiveListFlag = redraw;
        CommonFunc.loadScreenIndicator(true);
        var mask = m_serverRequestKind == WarehouseKind.ALL
            ? AllKinds
            : ItemTabs.Of(m_serverRequestKind)?.RequestBit ?? 0;
        Api.Call("user.get_item", new() { ["id"] = mask }, getRequestItemList, afterError: ToFarm);
    }

    private void getServerPresent(bool redraw)
    {
        isActiveListFlag = redraw;
        CommonFunc.loadScreenIndicator(true);
        Api.Call("present.list", [], getRequestPresentList, afterError: ToFarm);
    }

    private void getServerSavedItem(bool redraw)
    {
        isActiveListFlag = redraw;
        CommonFunc.loadScreenIndicator(true);
        Api.Call("saved_item.list", [], getRequestSavedItemList, afterError: ToFarm);
    }

    private void setServerLockItem(int lock_target)
    {
        CommonFunc.loadScreenIndicator(true);
        var fields = new Dictionary<string, object> { ["kind"] = Kind, ["ids[]"] = CellAt(lock_target).itemId };
        Api.Call("user.lock_item", fields, getRequestLockItem, afterError: ToFarm);
    }

    private void getRequestItemList(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        UserData.setApi_get_item(answer);
        Answered(Phase.SetPresentInit);
    }

    private void getRequestPresentList(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        DebugLog.Info("RequestPresentList ok");
        if (answer["list"] is { } list)
            UserData.setGift(list);
        m_moreFlag = answer.Bool("more");
        Player.presentNum = UserData.m_gift.Count;
        presentFriendUsers.Clear();
        GameData.setFriendUsers(presentFriendUsers, answer["friends"]);
        PullBackPage(UserData.m_gift.Count);
        Answered(m_phase == Phase.SetPresentInitWait ? Phase.SetSavedItemInit : Phase.UpdateMsk);
    }

    private void getRequestSavedItemList(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        DebugLog.Info("RequestSavedItemList ok");
        if (answer["list"] is { } list)
            UserData.setSavedItem(list);
        m_moreFlag = answer.Bool("more");
        PullBackPage(UserData.m_savedItem.Count);
        Answered(Phase.UpdateMsk);
    }

    /// <summary>Turns a lock over in the cell and in the stock, and says so.</summary>
    private void getRequestLockItem(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        DebugLog.Info("RequestLockItem ok");
        if (ItemLocks.Turned(answer, itemInfos, actIdxList[m_lock_target], Kind))
            Refresh();

        m_lock_target = -1;
        Shell.loadAndServerObjActive(false);
        Shell.loadMaskActive(false);
        _changePhase(Phase.Update);
    }

    /// <summary>Buys a step of room for every kind; a refusal closes the offer and loads the list again.</summary>
    private void BuyRoom() => Api.Call("house.extend_item_capacity", [], getRequestAddWarehouse, afterError: () =>
    {
        host.myWareAdd.Hide();
        Reload(Kind);
    });

    private void getRequestAddWarehouse(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        UserData.setApi_house_extend_item_capacity(answer.ToJsonString());
        CommonFunc.loadScreenIndicator(true);
        host.myWareAdd.Hide();
        Reload(Kind);
        Shell.RiseMessagePop("倉庫を拡張しました");
    }

    /// <summary>Moves on after a load, drawing the list when the request was to.</summary>
    private void Answered(Phase next)
    {
        if (next == Phase.UpdateMsk)
            Shell.loadAndServerObjActive(false);
        _changePhase(next);
        if (isActiveListFlag)
            SetList(true);
    }

    /// <summary>Keeps the page within a box that has become shorter.</summary>
    private void PullBackPage(int count)
    {
        var pages = (count + GiftsPerPage - 1) / GiftsPerPage;
        if (pages < m_pageNum + 1)
            m_pageNum = Math.Max(pages - 1, 0);
    }

    private static void ToFarm() => CommonFunc.changeScene(SceneName.MainFarm);
}
