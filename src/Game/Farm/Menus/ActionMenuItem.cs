/*
 * Lists the usable items of the selected category and offers a tapped one in the detail window.
 * Show hands the category to the base menu, which fills its pages from ListEntries. On a tap the
 * base calls OnChosen and then Describe, before the window opens.
 */
namespace Wendra.Game.Farm.Menus;

/// <summary>The care items for a crop or, without tabs, the brushes for an animal.</summary>
public sealed class ActionMenuItem(MainFarmBase farm) : GoodsMenu<ItemCategory>(farm)
{
    private static readonly MenuTab<ItemCategory>[] CropTabs =
    [
        new(ItemCategory.CropAddGrowth, "tab_057", "parts_000_1", "肥料"),
        new(ItemCategory.CropGuard, "tab_058", "parts_000_0", "虫除けスプレー"),
        new(ItemCategory.FixRank, "tab_072", "parts_000_2", "緑のSパワー"),
        new(ItemCategory.GrowWorm, "tab_honeyfertilizer", "parts_000_1", "はちみつ肥料"),
    ];

    /// <summary>
    /// With no tabs, Tab is null, so the panel falls back to its default picture and EmptyText
    /// needs its own word for the brushes.
    /// </summary>
    protected override IReadOnlyList<MenuTab<ItemCategory>> Tabs => ForAnimal ? [] : CropTabs;
    protected override MenuLayout Layout { get; } = new() { CountAt = (0.7752, 0.1207) };
    protected override string TitlePicture => "menu_title_items";
    protected override string EmptyText => $"{(ForAnimal ? "Sパワーブラシ" : Tab?.Word)}は所持していません。";

    private bool ForAnimal => SelectTab == ItemCategory.AnimalRank;

    /// <summary>
    /// Without "base." the call would bind to this very method and recurse without end.
    /// </summary>
    public void Show(ItemCategory category, Action onYes, Action onBack) => base.Show(category, onYes, onBack);

    protected override IEnumerable<Stock> ListEntries() =>
        from held in UserData.Item
        where GameData.Masters.GetMasterItemData(held.ItemId).Category == SelectTab
        where held.Count > 0 && GameData.Masters.IsItemUsableNow(held.ItemId)
        select new Stock(ItemKind.Item, held.ItemId, held.Count);

    // A rank item's effect is the rank that it fixes; the crop reads it from the farm as it takes the item.
    protected override void OnChosen(int id)
    {
        var item = GameData.Masters.GetMasterItemData(id);
        // Other categories leave ItemFixRankVal as it was. For a rank item it is set on the tap,
        // before the player answers Yes.
        if (item.Category != ItemCategory.FixRank)
            return;
        Farm.Action.ItemFixRankVal = (CropRank)item.Effect;
        DebugLog.Info("itemFixRankVal : " + Farm.Action.ItemFixRankVal);
    }

    protected override Offer Describe(int id) =>
        new(GameData.Masters.GetMasterItemData(id).Explanation, "このアイテムを使いますか？");
}
