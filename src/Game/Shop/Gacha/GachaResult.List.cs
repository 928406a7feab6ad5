using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>One drawn prize as the selling mode sees it: the server's idx, and whether it is chosen.</summary>
public sealed record SaleItemInfo(int idx, int itemId, ItemKind itemKind)
{
    public bool isActive { get; set; }

    /// <summary>Whether the prize can be sold at once: it has a sale value and its master row allows a sale.</summary>
    public bool Salable =>
        CommonFunc.getItemSaleVale(itemKind, itemId) >= 0 && CommonFunc.IsSalable(itemKind, itemId);
}

// The cards of the prizes on a strip that is dragged sideways, and the selling mode's choice.
public sealed partial class GachaResult
{
    /// <summary>A card stands this high in the strip.</summary>
    private const float CardShare = 0.8f;

    private const float EffectScale = 0.6f, EffectStep = 0.4f, BoxInset = 8;

    private static readonly (string Icon, EventKind Event)[] Effects =
    [
        ("button_up_001_0", EventKind.ObjectHarvest), ("button_stat_000_0", EventKind.ObjectFAH),
        ("button_up_000_0", EventKind.ObjectFriendship),
    ];

    private void setList()
    {
        if (strip is not { } list)
            return;
        var look = Pictures.Get("parts_063_0").Size;
        var card = look * (list.Rows.Height * CardShare / look.Y);
        var cell = new Vector2(card.X, list.Rows.Height);
        if (results.Count * cell.X <= list.Rows.Width)
        {
            // Prizes that the strip holds stand together in its middle, and nothing scrolls.
            list.Rows.Clear();
            list.SetLength(0, cell.X);
            list.ScrollTo(0);
            var first = 0.5f - (results.Count - 1) * cell.X / list.Rows.Width / 2;
            foreach (var (i, result) in results.Index())
            {
                var at = Place.At(first + i * cell.X / list.Rows.Width, 0.5);
                AddCard(list, list.Rows.Part(cell, at), result, card, draggable: false);
            }
        }
        else
        {
            list.Fill(results.Count, cell, 1, (view, i) => AddCard(list, view, results[i], card, draggable: true));
        }

        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false, false);
    }

    private void AddCard(DragList list, GuiView cell, GachaResultInfo result, Vector2 size, bool draggable)
    {
        var frame = cell.Picture($"parts_063_{(result.rarity is >= 0 and <= 3 ? result.rarity : 0)}", Place.Center)
            .Sized(size).Named($"listBase_{result.idx}");
        if (draggable)
            list.Attach(frame);
        var card = cell.Over(frame).Nearer();
        var picture = card.Picture("item_s", Place.At(0.5, 1).Plus(0, -0.1f * card.Height), Anchor.UpperCenter);
        picture.Scaled(card.Width * 0.45f / picture.Width);
        picture.Named($"listImg_{result.idx}").ShowItem(result.itemKind, result.itemId);
        card.Text(NameOf(result), 40, (0.5, 0.35), Anchor.UpperCenter)
            .ShrunkToFit(card.Width * 0.9f, card.Height * 0.3f);
        var onPicture = card.Over(picture).Nearer();
        if (result.newFlag != 0)
            onPicture.Picture("icon_014", (1, 1), Anchor.LowerRight).Named($"listNew_{result.idx}");
        var harvestUp = result.itemKind == ItemKind.Object ? CommonFunc.getObjectHarvestPercent(result.itemId) : 0;
        if (harvestUp > 0)
            AddHarvestBadge(card, harvestUp, result.idx);
        if (result.itemKind == ItemKind.Object)
            AddEffects(onPicture, result.itemId);

        var sale = saleItemInfoList.Find(item => item.idx == result.idx);
        if (viewScene != ViewScene.SelectSale || sale is not { Salable: true })
            return;
        // The rarity holds the upper corner, so the box takes the lower one, clear of the name.
        var box = card.Nearer(3).Picture(Pictures.Looks("parts_156"), Place.At(1, 0).Plus(-BoxInset, BoxInset),
            Anchor.LowerRight).Named($"check_{result.idx}");
        card.Bind(() => box.ChangeTexture(sale.isActive ? 1 : 0));
        list.Attach(box, () =>
        {
            DebugLog.Info($"OnListTapCheckBox : {result.idx}");
            sale.isActive = !sale.isActive;
            Refresh();
        });
    }

    /// <summary>The harvest bonus on its badge at the card's foot, clear of the name and the picture.</summary>
    private static void AddHarvestBadge(GuiView card, int tenths, int idx)
    {
        var badge = card.Nearer(2).Picture("parts_thumbnail01", Place.At(0.5, 0.1), scale: 0.75f)
            .Named($"listHarvestUp_{idx}");
        card.Over(badge).Nearer(3).Text($"{tenths * 0.1:F1}%", 28, (0.6, 0.5), color: Color.White)
            .ChangeFontStyle(bold: true).Named($"listHarvestUpText_{idx}");
    }

    /// <summary>The marks of the bonuses that an object gives now, down the picture's right edge.</summary>
    private static void AddEffects(GuiView picture, int objectId)
    {
        var running = Effects.Where(effect => CommonFunc.checkObjectEffect(objectId, effect.Event));
        foreach (var (index, (icon, effect)) in running.Index())
            picture.Picture(icon, (1, 1 - EffectStep * index), Anchor.UpperRight, scale: EffectScale)
                .Named($"{effect}_{objectId}");
    }

    /// <summary>A prize's name and count, as each kind is told.</summary>
    private static string NameOf(GachaResultInfo result) => result.itemKind switch
    {
        ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => CommonFunc.getItemNum(result.itemKind, result.num),
        ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => $"限定ガチャチケット\n{result.num}",
        ItemKind.Field => "",
        _ => $"{CommonFunc.getItemName(result.itemKind, result.itemId, false, true)}\n"
            + CommonFunc.getItemNum(result.itemKind, result.num),
    };

    private void OnSaleChange() => ChangeView(ViewScene.SelectSale);

    private void OnSaleCancel() => ChangeView(ViewScene.None);

    private void ChangeView(ViewScene next)
    {
        viewScene = next;
        saleItemInfoList.ForEach(item => item.isActive = false);
        setList();
        Refresh();
    }

    private void OnSaleAllSelect()
    {
        saleItemInfoList.ForEach(item => item.isActive = item.Salable);
        Refresh();
    }

    /// <summary>Asks before the chosen prizes are sold; with none chosen it says so and sends nothing.</summary>
    private void OnSaleYes()
    {
        var idxs = saleItemInfoList.Where(item => item.isActive).Select(item => item.idx).ToList();
        if (idxs.Count == 0)
        {
            // The indicator that the tap raised would otherwise go on turning over a screen that waits for nothing.
            CommonFunc.loadScreenIndicator(false);
            Shell.RiseMessagePop("売却するアイテムが選択されていません", is_red: true);
            return;
        }

        parentBase.gachaSaleConfirm.setInfo(idxs.Count, idxs);
    }
}
