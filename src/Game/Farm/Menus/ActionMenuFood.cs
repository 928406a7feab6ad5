
namespace Wendra.Game.Farm.Menus;

/// <summary>What an animal can be fed: the growth items, then its own crop in each rank. A tap feeds at once.</summary>
public sealed class ActionMenuFood(MainFarmBase parentBase) : StockMenu
{
    private const int ListMax = 5;

    private static readonly ItemKind[] CropRanks = [ItemKind.CropB, ItemKind.CropA, ItemKind.CropS];

    private List<Stock> _foods = [];
    private Action _onDecide = () => { };
    private Action _onItem = () => { };
    private Action _onSell = () => { };

    /// <summary>The menu's one row never scrolls, so a finger that slid on a row still chooses it.</summary>
    protected override MenuLayout Layout { get; } = new() { Scrolls = false };

    /// <summary>Opens the menu for the animal on a cell. Every way out hides the menu before its callback.</summary>
    public void Show(int fieldId, Action onDecide, Action onItem, Action onSell, Action onBack)
    {
        _foods = UserData.Farm.GetPutAnimalFieldId(fieldId) is { } animal ? FoodsOf(animal.AnimalId) : [];
        (_onDecide, _onItem, _onSell) = (onDecide, onItem, onSell);
        Show(onBack);
    }

    protected override void InitMenu(GuiView view, GuiView panel, DragList list)
    {
        var inTutorial = Player.InTutorial;
        var inLesson = GameData.Tutorial.TutorialKindId == TutorialQuestKind.Food;
        view.Picture("b_parts019", (0.12, 0.95), scale: 0.7f);
        view.Button("b_button_009", (0.42, ButtonY), "tap", HideThen(_onItem)).Touchable = !inTutorial;
        view.Button("button_199", (0.62, ButtonY), "tap", HideThen(_onSell)).Touchable = !inTutorial;
        AddShopButton(view).Touchable = !inLesson;

        var heading = _foods.Exists(food => food.Count > 0) ? "どのごはんを与えますか" : "ごはんが足りないので作りましょう";
        panel.Text(heading, ExplainTextSize, (0.5, 1.1));

        var taught = inTutorial && inLesson
            ? _foods.Find(food => food.Kind != ItemKind.Item && food.Count > 0)
            : null;
        foreach (var (column, food) in _foods.Take(ListMax).Index())
        {
            var cell = AddCell(list, column, 0, food, () => OnListTap(column, food));
            if (food == taught)
                cell.Nearer(10).Pointer((1.05, -0.15));
        }
    }

    private static List<Stock> FoodsOf(int animalId)
    {
        var cropId = GameData.Masters.GetMasterAnimalData(animalId).FoodId;
        return
        [
            .. GameData.Masters.GetMasterItemList(ItemCategory.AnimalGrowth).Select(item =>
                Held(ItemKind.Item, item.Id)),
            .. CropRanks.Select(rank => Held(rank, cropId)),
        ];

        static Stock Held(ItemKind kind, int id) => new(kind, id, ItemValues.HeldCount(kind, id));
    }

    private void OnListTap(int index, Stock food)
    {
        if (food.Count < 1)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        DebugLog.Info("OnListTap : " + index);

        // The farm tells an item from a crop by the rank: seeds are never fed.
        parentBase.Action.SetSelectIdAndRank(food.Id, food.Kind.Rank() ?? CropRank.Seed);
        _onDecide();
    }
}
