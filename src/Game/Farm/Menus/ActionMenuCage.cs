/*
 * Supplies the pen menu with a tab for each size, the player's pens of a given size, and the offer
 * for a single pen id, joining what the player holds with the pen master data.
 */
using Wendra.Game.Data.IndexList;

namespace Wendra.Game.Farm.Menus;

/// <summary>The pens that can be put up.</summary>
public sealed class ActionMenuCage(MainFarmBase farm) : PlacementMenu<CageCategory>(
    farm, ItemKind.Cage, "ActMenuCageListConf", Sort.ProductUpDesc, "parts_thumbnail02")
{
    /// <summary>
    /// The word is the number of cells a pen covers, such as 2 x 3 = 6 on the second tab, and
    /// EmptyText puts it before the unit.
    /// </summary>
    protected override IReadOnlyList<MenuTab<CageCategory>> Tabs { get; } =
    [
        new(CageCategory.Size2_2, "tab_031", "parts_000_4", "4"),
        new(CageCategory.Size2_3, "tab_032", "parts_000_5", "6"),
        new(CageCategory.Size3_3, "tab_033", "parts_000_6", "9"),
    ];

    protected override string TitlePicture => "menu_title_pens";
    protected override string EmptyText => $"この牧場に置ける{Tab?.Word}マスどうぶつの庭を所持していません。";
    protected override TutorialQuestKind? Lesson => TutorialQuestKind.Cage;

    /// <summary>
    /// Goes by the size passed in, not by the selected tab, and leaves the pens in the order of
    /// HaveCage.
    /// </summary>
    protected override IEnumerable<Stock> Held(CageCategory size) =>
        from held in UserData.HaveCage
        let pen = GameData.Masters.GetMasterCageData(held.Id)
        where pen.Category == size
        select new Stock(ItemKind.Cage, held.Id, held.Count) { Bonus = pen.ProductUp,
            Updated = held.SortUnixTimeCount };

    protected override Offer Describe(int id)
    {
        var pen = GameData.Masters.GetMasterCageData(id);
        return new Offer(pen.Explanation, "このどうぶつの庭を置きますか？")
            .Placed(pen.CoupleFarmOnlyFlag)
            .NeedingStrength(pen.NeedStr);
    }
}
