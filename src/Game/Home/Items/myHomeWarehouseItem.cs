namespace Wendra.Game.Home.Items;

/// <summary>
/// Uses support items from the warehouse: HP-recovery items, in a chosen count, while HP is below its maximum. Every
/// other item is refused in red, most of them with where they are used instead.
/// </summary>
public sealed class myHomeWarehouseItem(IItemsHost host) : SlidePopup
{
    private const string NotHere = "このアイテムはここでは使えません";

    /// <summary>Where the items that are not used here are used instead, by their category.</summary>
    private static readonly Dictionary<ItemCategoryEnum, string> UsedElsewhere = new()
    {
        [ItemCategoryEnum.Amulet] = "\n台風が来たときに自動で使用します",
        [ItemCategoryEnum.CropGuard] = OnTheFarm,
        [ItemCategoryEnum.CropAddGrowth] = OnTheFarm,
        [ItemCategoryEnum.Scarecrow] = OnTheFarm,
        [ItemCategoryEnum.FixRank] = OnTheFarm,
        [ItemCategoryEnum.GrowWorm] = OnTheFarm,
        [ItemCategoryEnum.AnimalGrowth] = OnTheFarm,
        [ItemCategoryEnum.AnimalRank] = OnTheFarm,
    };

    private const string OnTheFarm = "\n牧場で使う事ができます";

    private AppMasterItem item = new();
    private int m_itemNum, m_use_num, m_hpMax, m_hpNow;

    protected override PopupShape Shape => new(0.45375f, 0.9291f) { Center = (0.5, 0.52), HidesStatusBar = true };

    private int m_diffHpNum => m_hpMax - m_hpNow;

    private int m_recoverHp => CommonFunc.getItemRecoverNum(item, m_use_num, m_hpMax);

    /// <summary>
    /// The most that may be chosen: no more than are owned, nor than the gap takes with the last one overshooting;
    /// at least 1 whatever the item, so that one that recovers nothing never shows a count of 0.
    /// </summary>
    public static int MostToUse(AppMasterItem item, int owned, int hpNow, int hpMax)
    {
        var bound = CommonFunc.getItemRecoverUseMaxNum(hpMax - hpNow, CommonFunc.getItemRecoverNum(item, 1, hpMax));
        return Math.Min(owned, Math.Max(1, bound));
    }

    /// <summary>More may be chosen while what is chosen leaves HP below its maximum.</summary>
    public static bool MayGrow(AppMasterItem item, int count, int hpNow, int hpMax) =>
        hpNow + CommonFunc.getItemRecoverNum(item, count, hpMax) < hpMax;

    public void Disp(int id, int num)
    {
        item = GameData.getMasterItemData(id);
        (m_itemNum, m_use_num, m_hpMax, m_hpNow) = (num, 1, Player.apMax, Player.ap);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = CommonFunc.ScreenSize;
        view.Text(item.name, 60, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", 0.6f * screen * new Vector2(0.55f, 0.1f), (0.5, 0.85));
        view.Picture("item_s", (0.25, 0.68)).ShowItem(ItemKind.Item, item.id);
        view.Text("所持数", 42, (0.45, 0.83), Anchor.UpperLeft);
        view.Text(CommonFunc.getItemNum(ItemKind.Item, m_itemNum), 42, (0.65, 0.78), Anchor.UpperCenter);
        var inner = screen * new Vector2(0.19f, 0.168f);
        var note = view.Over(view.Frame("b_parts001", inner, (0.68, 0.63)));
        note.Nearer().Text(item.explanation, 34, Place.Center, align: TextAlignment.Left)
            .Wrapped(0.45f * view.Width).ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        if (Refusal() is { } refusal)
        {
            view.Text(refusal, 44, (0.5, 0.35), color: Color.Red).ShrunkToFit(0.95f * view.Width);
            view.Button("button_118", (0.5, 0.15), "back", Hide);
            return;
        }

        view.Text("使用数を設定してください", 40, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => "使用個数" + CommonFunc.getItemNum(ItemKind.Item, m_use_num), 40, (0.5, 0.4));
        view.Text(() => $"HPを{m_recoverHp} 回復します", 42, (0.5, 0.35), Anchor.UpperCenter);
        var cautionRecoverText = view
            .Text("これ以上使用することはできません", 44, (0.5, 0.3), Anchor.UpperCenter, color: Color.Red).Hidden();
        view.Text("アイテムを使用しますか?", 42, (0.5, 0.25), Anchor.UpperCenter);
        var most = MostToUse(item, m_itemNum, m_hpNow, m_hpMax);
        var plus = view.CountArrows((0.2, 0.4), () => m_use_num, most, count => m_use_num = count,
            count => MayGrow(item, count, m_hpNow, m_hpMax));
        view.Bind(() => cautionRecoverText.Shown = m_use_num > 1 && !plus.Shown);
        view.YesNo((0.25, 0.12), OnYes, Hide);
    }

    private string? Refusal() => item.category switch
    {
        ItemCategoryEnum.ApRecover when m_diffHpNum > 0 => null,
        ItemCategoryEnum.ApRecover => "HP回復が最大のため使えません",
        var category => NotHere + UsedElsewhere.GetValueOrDefault(category, ""),
    };

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.use_item", new() { ["item"] = item.id, ["num"] = m_use_num }, getRequestUserItem,
            onRefused: _ => CommonFunc.loadScreenIndicator(false),
            afterError: () =>
            {
                Hide();
                host.ReloadWarehouse(WarehouseKind.Item, 0);
            });
    }

    private void getRequestUserItem(JsonObject _)
    {
        Shell.loadAndServerObjActive(false);
        SoundPlayer.playSE("recover");
        Hide();
        CommonFunc.loadScreenIndicator(true);
        host.ReloadWarehouse(WarehouseKind.Item, 0);
        var used = CommonFunc.getItemNum(ItemKind.Item, m_use_num);
        Shell.RiseMessagePop($"{item.name}を{used} 使用しました");
    }
}
