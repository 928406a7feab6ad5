using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

/// <summary>The scene that holds the warehouse: it opens what the warehouse's cells and buttons lead to.</summary>
public interface IWarehouseHost
{
    /// <summary>The offer of more room, which works out its own terms.</summary>
    WarehouseExpansionWindow MyWareAdd { get; }

    /// <summary>Shows one holding with its way to a sale, or to its use for support items.</summary>
    void OpenItem(WarehouseKind kind, ItemEntry item);

    /// <summary>Asks whether the chosen pieces go for the money, and sells them.</summary>
    void OpenBulkSale(
        WarehouseKind kind, int itemCount, long money, List<int> itemIds, List<int> itemCounts, List<int> itemStates);

    /// <summary>Offers a gift of the gift box, by its position there, from a sender (-1 for none).</summary>
    void OpenGift(int index, int ouid);

    /// <summary>Offers an entry of the valuables box, by its position there.</summary>
    void OpenValuable(int index);

    /// <summary>Offers every entry of a page of the gift box or the valuables box.</summary>
    void OpenReceiveAll(WarehouseKind box, int page);

    /// <summary>Puts the clothes screen in place of the warehouse, which is already hidden.</summary>
    void OpenClothes();
}
