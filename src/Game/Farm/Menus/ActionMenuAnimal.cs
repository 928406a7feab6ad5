/*
 * Joins the player's animals with their master data to list those of the selected tab, and builds
 * the offer, with its question and conditions, for a single animal id.
 */
namespace Wendra.Game.Farm.Menus;

/// <summary>The animals that can be put out to graze.</summary>
public sealed class ActionMenuAnimal(MainFarmBase farm) : GoodsMenu<AnimalCategory>(farm)
{
    /// <summary>
    /// The last word is set into EmptyText to name the kind that is lacking; the normal tab passes
    /// none.
    /// </summary>
    protected override IReadOnlyList<MenuTab<AnimalCategory>> Tabs { get; } =
    [
        new(AnimalCategory.Normal, "tab_b001", "parts_000_4"),
        new(AnimalCategory.Couple, "tab_b002", "parts_000_5", "カップル"),
        new(AnimalCategory.Brand, "tab_b003", "parts_000_6", "ブランド"),
    ];

    protected override MenuLayout Layout => MenuLayout.Rows;
    protected override string TitlePicture => "menu_title_animals";
    protected override string EmptyText => $"この牧場に置ける{Tab?.Word}どうぶつを所持していません。";
    protected override TutorialQuestKind? Lesson => TutorialQuestKind.Graze;
    protected override bool TargetsAction => true;

    public void Show(Action onYes, Action onBack) => Show(AnimalCategory.Normal, onYes, onBack);

    /// <summary>
    /// False sorts before true, so animals whose Ungivable is not 0 come first; the sort is stable,
    /// so each group keeps the order of HaveAnimal. Entries with a count of 0 are left out.
    /// </summary>
    protected override IEnumerable<Stock> ListEntries() =>
        from held in UserData.HaveAnimal
        let animal = GameData.Masters.GetMasterAnimalData(held.Id)
        where held.Count > 0 && animal.Category == SelectTab
        orderby animal.Ungivable == 0
        select new Stock(ItemKind.Animal, held.Id, held.Count);

    protected override Offer Describe(int id)
    {
        var animal = GameData.Masters.GetMasterAnimalData(id);
        return new Offer(animal.Explanation, "このどうぶつを飼育しますか？")
            .ReservedFor(animal.FarmCoupleOnly, "カップル牧場でしか飼育できません", "個人の牧場でしか飼育できません")
            .NeedingStrength(animal.NeedStr);
    }
}
