/*
 * Supplies the objects the player holds, by size, to the placement menu. The base drops empty
 * stocks, sorts the rest and cuts them into pages, and WhenPageIsReady holds each page back for
 * its downloads. A tap turns the object's master data into an Offer through Describe.
 */
using Wendra.Game.Data.IndexList;
using Wendra.Game.Download;

namespace Wendra.Game.Farm.Menus;

/// <summary>The objects that can be placed. A page waits until the animations of its objects are downloaded.</summary>
public sealed class ActionMenuObject(MainFarmBase farm) : PlacementMenu<ObjectCategory>(
    farm, ItemKind.Object, "ActMenuObjListConf", Sort.HarvestUpDesc, "parts_thumbnail01")
{
    /// <summary>
    /// The last value is the number of cells covered, so Size2_3 gives "6" for EmptyText. The menu
    /// opens on the first tab.
    /// </summary>
    protected override IReadOnlyList<MenuTab<ObjectCategory>> Tabs { get; } =
    [
        new(ObjectCategory.Size1_1, "tab_029", "parts_000_4", "1"),
        new(ObjectCategory.Size1_2, "tab_030", "parts_000_5", "2"),
        new(ObjectCategory.Size2_2, "tab_031", "parts_000_6", "4"),
        new(ObjectCategory.Size2_3, "tab_032", "parts_000_7", "6"),
        new(ObjectCategory.Size3_3, "tab_033", "parts_000_8", "9"),
    ];

    /// <summary>
    /// Copies the shared layout and replaces its null Travel, which would mean the panel's height.
    /// </summary>
    protected override MenuLayout Layout { get; } = MenuLayout.Rows with { Travel = 1 };
    protected override string TitlePicture => "menu_title_objects";
    protected override string EmptyText => $"この牧場に置ける{Tab?.Word}マスオブジェクトを所持していません。";

    // The farm does the waiting, as the menu is not active before its first page.
    protected override void WhenPageIsReady(Action then) =>
        Farm.After(DownloadGate.For(objects: Page.Select(entry => entry.Id)), then);

    protected override IEnumerable<Stock> Held(ObjectCategory size) =>
        from held in UserData.HaveObject
        let master = GameData.Masters.GetMasterObjectData(held.ObjectId)
        where master.Category == size
        select new Stock(ItemKind.Object, held.ObjectId, held.Count)
        {
            // In tenths of a percent: 125 shows as 12.5%, and below 1 there is no badge.
            Bonus = master.HarvestUp,
            Updated = held.SortUnixTimeCount,
        };

    protected override Offer Describe(int id)
    {
        var master = GameData.Masters.GetMasterObjectData(id);
        // When both checks fail, the farm's caution is shown, since NeedingIntelligence keeps one
        // already set.
        return new Offer(master.Explanation, "このオブジェクトを置きますか？")
            .Placed(master.CoupleFarmOnlyFlag)
            .NeedingIntelligence(master.NeedInte);
    }
}
