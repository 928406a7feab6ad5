using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

// A tap on a cell opens its pop-up, or in sale mode picks one more piece; a long press locks the holding.
public sealed partial class myHomeWarehouse
{
    private const string LockedPick = "ロック中のアイテムは選択できません";

    /// <summary>The pieces picked for sale, one entry for each cell shown, in order.</summary>
    private readonly List<ItemEntry> itemSaleInfos = [];

    /// <summary>The position of the cell whose lock is being turned over; -1 for none.</summary>
    private int m_lock_target = -1;

    /// <summary>The pieces picked for sale in all.</summary>
    private int checkSaleItemNum => itemSaleInfos.Sum(cell => cell.num);

    /// <summary>Starts the selection afresh: nothing picked from any cell shown.</summary>
    private void setSaleItemInfo()
    {
        itemSaleInfos.Clear();
        itemSaleInfos.AddRange(actIdxList.Select(at => itemInfos[at] with { num = 0 }));
    }

    private void OnCell(int position)
    {
        if (position >= actIdxList.Count)
            return;
        if (viewScene == ViewScene.SelecrSale)
            OnListTapSale(position);
        else
            OnListTap(position);
    }

    private void OnListTap(int position)
    {
        SoundPlayer.playSE("tap");
        DebugLog.Info("OnListTap : " + position);
        (cursorId, cursorTab) = (position, Kind);
        Refresh();
        host.OpenItem(Kind, CellAt(position));
    }

    private void OnListTapSale(int position)
    {
        var cell = CellAt(position);
        if (cell.isLock)
        {
            Shell.RiseMessagePop(LockedPick, is_red: true);
            return;
        }

        SoundPlayer.playSE("tap");
        DebugLog.Info("OnListTapSale : " + position);
        if (Kind is WarehouseKind.Item)
            return;
        var picked = itemSaleInfos[position].num + 1;
        itemSaleInfos[position] = itemSaleInfos[position] with { num = picked > cell.num ? 0 : picked };
        Refresh();
    }

    /// <summary>Locks or frees a holding that can be locked; in sale mode a long press is no lock.</summary>
    private bool OnListHold(int position)
    {
        if (!isLockable || viewScene == ViewScene.SelecrSale || m_lock_target != -1 || m_phase != Phase.Update)
            return false;
        SoundPlayer.playSE("tap");
        m_lock_target = position;
        _changePhase(Phase.LockRequest);
        return true;
    }

    private void OnSale()
    {
        SoundPlayer.playSE("tap");
        viewScene = ViewScene.SelecrSale;
        cursorId = -1;
        SetList(true);
    }

    private void OnBack()
    {
        SoundPlayer.playSE("tap");
        viewScene = ViewScene.None;
        SetList(true);
    }

    /// <summary>Hands the picked pieces, with what they fetch together, to the host's sale.</summary>
    private void OnDepend()
    {
        SoundPlayer.playSE("tap");
        var picked = itemSaleInfos.Where(cell => cell.num >= 1).ToList();
        long money = 0;
        foreach (var cell in picked)
        {
            var price = CommonFunc.getItemSaleVale(ItemCell.Code(Kind, cell.rank, cell.product_rank), cell.itemId);
            money += Math.Max(0, price) * cell.num;
        }

        List<int> states = Kind switch
        {
            WarehouseKind.Crop => [.. picked.Select(cell => (int)cell.rank)],
            WarehouseKind.Product => [.. picked.Select(cell => (int)cell.product_rank)],
            _ => [],
        };
        List<int> ids = [.. picked.Select(cell => cell.itemId)];
        host.OpenBulkSale(Kind, checkSaleItemNum, money, ids, [.. picked.Select(cell => cell.num)], states);
    }
}
