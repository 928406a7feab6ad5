using Wendra.Game.Gui.Items;
using Wendra.Protocol;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Uses support items from the warehouse: HP-recovery items, in a chosen count, while HP is below its maximum. Every
/// other item is refused in red, most of them with where they are used instead.
/// </summary>
public sealed class MyHomeWarehouseItem(IItemsHost host) : SlidePopup
{
    private const string NotHere = "このアイテムはここでは使えません";

    /// <summary>Where the items that are not used here are used instead, by their category.</summary>
    private static readonly Dictionary<ItemCategory, string> UsedElsewhere = new()
    {
        [ItemCategory.Amulet] = "\n台風が来たときに自動で使用します",
        [ItemCategory.CropGuard] = OnTheFarm,
        [ItemCategory.CropAddGrowth] = OnTheFarm,
        [ItemCategory.Scarecrow] = OnTheFarm,
        [ItemCategory.FixRank] = OnTheFarm,
        [ItemCategory.GrowWorm] = OnTheFarm,
        [ItemCategory.AnimalGrowth] = OnTheFarm,
        [ItemCategory.AnimalRank] = OnTheFarm,
    };

    private const string OnTheFarm = "\n牧場で使う事ができます";

    private MasterItem _item = new();
    private int _itemCount, _useCount, _hpMax, _hpNow;

    protected override PopupShape Shape => new(0.45375f, 0.9291f) { Center = (0.5, 0.52), HidesStatusBar = true };

    private int DiffHpCount => _hpMax - _hpNow;

    private int RecoverHp => ItemValues.GetItemRecoverCount(_item, _useCount, _hpMax);

    /// <summary>
    /// The most that may be chosen: no more than are owned, nor than the gap takes with the last one overshooting;
    /// at least 1 whatever the item, so that one that recovers nothing never shows a count of 0.
    /// </summary>
    public static int MostToUse(MasterItem item, int owned, int hpNow, int hpMax)
    {
        var bound = ItemValues.GetItemRecoverUseMaxCount(hpMax - hpNow, ItemValues.GetItemRecoverCount(item, 1, hpMax));
        return Math.Min(owned, Math.Max(1, bound));
    }

    /// <summary>More may be chosen while what is chosen leaves HP below its maximum.</summary>
    public static bool MayGrow(MasterItem item, int count, int hpNow, int hpMax) =>
        hpNow + ItemValues.GetItemRecoverCount(item, count, hpMax) < hpMax;

    public void Show(int id, int count)
    {
        _item = GameData.Masters.GetMasterItemData(id);
        (_itemCount, _useCount, _hpMax, _hpNow) = (count, 1, Player.ApMax, Player.Ap);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        ItemLayout.NameHeading(view, _item.Name);
        view.Picture("item_s", (0.25, 0.68)).ShowItem(ItemKind.Item, _item.Id);
        view.Text("所持数", 42, (0.45, 0.83), Anchor.UpperLeft);
        view.Text(ItemNames.GetItemCount(ItemKind.Item, _itemCount), 42, (0.65, 0.78), Anchor.UpperCenter);
        var inner = screen * new Vector2(0.19f, 0.168f);
        var note = view.Over(view.Frame("b_parts001", inner, (0.68, 0.63)));
        note.Nearer().Text(_item.Explanation, 34, Place.Center, align: TextAlignment.Left)
            .Wrapped(0.45f * view.Width).ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        if (Refusal() is { } refusal)
        {
            view.Text(refusal, 44, (0.5, 0.35), color: Color.Red).ShrunkToFit(0.95f * view.Width);
            view.Button("button_118", (0.5, 0.15), "back", Hide);
            return;
        }

        var cautionRecoverText = RecoveryCount.AddLines(view, () => _useCount, () => RecoverHp);
        view.Text("アイテムを使用しますか?", 42, (0.5, 0.25), Anchor.UpperCenter);
        var most = MostToUse(_item, _itemCount, _hpNow, _hpMax);
        var plus = view.CountArrows((0.2, 0.4), () => _useCount, most, count => _useCount = count,
            count => MayGrow(_item, count, _hpNow, _hpMax));
        view.Bind(() => cautionRecoverText.Shown = _useCount > 1 && !plus.Shown);
        view.YesNo((0.25, 0.12), OnYes, Hide);
    }

    private string? Refusal() => _item.Category switch
    {
        ItemCategory.ApRecover when DiffHpCount > 0 => null,
        ItemCategory.ApRecover => "HP回復が最大のため使えません",
        var category => NotHere + UsedElsewhere.GetValueOrDefault(category, ""),
    };

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UseItem, new(_item.Id, _useCount), OnItemUsed,
            onRefused: _ => SceneChanges.LoadScreenIndicator(false),
            afterError: () =>
            {
                Hide();
                host.ReloadWarehouse(WarehouseKind.Item, 0);
            });
    }

    private void OnItemUsed(CallAnswer _)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        SoundPlayer.PlaySE("recover");
        Hide();
        SceneChanges.LoadScreenIndicator(true);
        host.ReloadWarehouse(WarehouseKind.Item, 0);
        var used = ItemNames.GetItemCount(ItemKind.Item, _useCount);
        Shell.RiseMessagePopup($"{_item.Name}を{used} 使用しました");
    }
}
