namespace Wendra.Game.Farm.Menus;

/// <summary>The seeds that can be sown in a field.</summary>
public sealed class ActionMenuCrop(MainFarmBase farm) : GoodsMenu<CropCategory>(farm)
{
    protected override IReadOnlyList<MenuTab<CropCategory>> Tabs { get; } =
    [
        new(CropCategory.Normal_Can, "b_tab_006", "parts_000_0", "ごはんの"),
        new(CropCategory.Couple, "tab_055", "parts_000_2", "カップルごはんの"),
        new(CropCategory.Brand, "tab_056", "parts_000_4", "ブランドごはんの"),
    ];

    protected override string TitlePicture => "menu_title_seeds";
    protected override string EmptyText => $"この牧場で植えられる{Tab?.Word}タネを所持していません。";
    protected override TutorialQuestKind? Lesson => TutorialQuestKind.Plant;
    protected override bool PointsAtList => base.PointsAtList && Pager.Count > 0;

    /// <summary>Opens the menu. The tread button turns fields back into flat land instead.</summary>
    public void Show(Action onYes, Action onBack, Action onTread) =>
        Show(CropCategory.Normal_Can, onYes, onBack, ("button_l_flat", onTread));

    // Seeds that cannot be given away come first: sowing is all that they are good for.
    protected override IEnumerable<Stock> ListEntries() =>
        from held in UserData.HaveCrop
        let crop = GameData.Masters.GetMasterCropData(held.CropId)
        where held.SeedCount > 0 && TabOf(crop.Category) == SelectTab
        orderby crop.Ungivable == 0
        select new Stock(ItemKind.Crop, held.CropId, held.SeedCount);

    protected override Offer Describe(int id)
    {
        var crop = GameData.Masters.GetMasterCropData(id);
        return new Offer(crop.Explanation, "このごはんを栽培しますか？")
            .ReservedFor(crop.FarmCoupleOnly, "カップル牧場にしか植えられません", "個人の牧場にしか植えられません")
            .NeedingStrength(crop.NeedStr);
    }

    private static CropCategory TabOf(CropCategory category) =>
        category == CropCategory.Normal_Bag ? CropCategory.Normal_Can : category;
}
