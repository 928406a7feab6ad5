using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

// A tap on a cell opens its pop-up, or in sale mode picks one more piece; a long press locks the holding.
public sealed partial class MyHomeWarehouse
{
    private const string LockedPick = "ロック中のアイテムは選択できません";

    /// <summary>The pieces picked for sale, one entry for each cell shown, in order.</summary>
    private readonly List<ItemEntry> _itemSaleInfos = [];

    /// <summary>The position of the cell whose lock is being turned over; -1 for none.</summary>
    private int _lockTarget = -1;

    /// <summary>The pieces picked for sale in all.</summary>
    private int CheckSaleItemNum => _itemSaleInfos.Sum(cell => cell.Num);

    /// <summary>Starts the selection afresh: nothing picked from any cell shown.</summary>
    private void SetSaleItemInfo()
    {
        _itemSaleInfos.Clear();
        _itemSaleInfos.AddRange(_actIdxList.Select(at => _itemInfos[at] with { Num = 0 }));
    }

    private void OnCell(int position)
    {
        if (position >= _actIdxList.Count)
            return;
        if (CurrentViewScene == ViewScene.SelecrSale)
            OnListTapSale(position);
        else
            OnListTap(position);
    }

    private void OnListTap(int position)
    {
        SoundPlayer.PlaySE("tap");
        DebugLog.Info("OnListTap : " + position);
        (_cursorId, _cursorTab) = (position, Kind);
        Refresh();
        host.OpenItem(Kind, CellAt(position));
    }

    private void OnListTapSale(int position)
    {
        var cell = CellAt(position);
        if (cell.IsLock)
        {
            Shell.RiseMessagePop(LockedPick, isRed: true);
            return;
        }

        SoundPlayer.PlaySE("tap");
        DebugLog.Info("OnListTapSale : " + position);
        if (Kind is WarehouseKind.Item)
            return;
        var picked = _itemSaleInfos[position].Num + 1;
        _itemSaleInfos[position] = _itemSaleInfos[position] with { Num = picked > cell.Num ? 0 : picked };
        Refresh();
    }

    /// <summary>Locks or frees a holding that can be locked; in sale mode a long press is no lock.</summary>
    private bool OnListHold(int position)
    {
        if (!IsLockable || CurrentViewScene == ViewScene.SelecrSale || _lockTarget != -1 || _phase != Phase.Update)
            return false;
        SoundPlayer.PlaySE("tap");
        _lockTarget = position;
        ChangePhase(Phase.LockRequest);
        return true;
    }

    private void OnSale()
    {
        SoundPlayer.PlaySE("tap");
        CurrentViewScene = ViewScene.SelecrSale;
        _cursorId = -1;
        SetList(true);
    }

    private void OnBack()
    {
        SoundPlayer.PlaySE("tap");
        CurrentViewScene = ViewScene.None;
        SetList(true);
    }

    /// <summary>Hands the picked pieces, with what they fetch together, to the host's sale.</summary>
    private void OnDepend()
    {
        SoundPlayer.PlaySE("tap");
        var picked = _itemSaleInfos.Where(cell => cell.Num >= 1).ToList();
        long money = 0;
        foreach (var cell in picked)
        {
            var price = ItemValues.GetItemSaleVale(ItemCell.Code(Kind, cell.Rank, cell.ProductRank), cell.ItemId);
            money += Math.Max(0, price) * cell.Num;
        }

        List<int> states = Kind switch
        {
            WarehouseKind.Crop => [.. picked.Select(cell => (int)cell.Rank)],
            WarehouseKind.Product => [.. picked.Select(cell => (int)cell.ProductRank)],
            _ => [],
        };
        List<int> ids = [.. picked.Select(cell => cell.ItemId)];
        host.OpenBulkSale(Kind, CheckSaleItemNum, money, ids, [.. picked.Select(cell => cell.Num)], states);
    }
}
