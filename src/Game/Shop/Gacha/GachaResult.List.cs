using Wendra.Game.Data.Gacha;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>One drawn prize as the selling mode sees it: the server's index, and whether it is chosen.</summary>
public sealed record SaleItemInfo(int Index, int ItemId, ItemKind ItemKind)
{
    public bool IsActive { get; set; }

    /// <summary>Whether the prize can be sold at once: it has a sale value and its master row allows a sale.</summary>
    public bool Salable =>
        ItemValues.GetItemSaleValue(ItemKind, ItemId) >= 0 && ItemValues.IsSalable(ItemKind, ItemId);
}

// The cards of the prizes on a strip that is dragged sideways, and the selling mode's choice.
public sealed partial class GachaResult
{
    /// <summary>A card stands this high in the strip.</summary>
    private const float CardShare = 0.8f;

    private const float EffectScale = 0.6f, EffectStep = 0.4f, BoxInset = 8;

    /// <summary>The rarity's badge stands 10 of the card's 150 pixels in from its left edge, 8 of 190 up.</summary>
    private static readonly Place BadgeCorner = (10.0 / 150, 8.0 / 190);

    private static readonly (string Icon, EventKind Event)[] Effects =
    [
        ("button_up_001_0", EventKind.ObjectHarvest), ("button_stat_000_0", EventKind.ObjectFAH),
        ("button_up_000_0", EventKind.ObjectFriendship),
    ];

    private void FillList()
    {
        if (_strip is not { } list)
            return;
        var look = Pictures.Get("parts_063_0").Size;
        var card = look * (list.Rows.Height * CardShare / look.Y);
        var cell = new Vector2(card.X, list.Rows.Height);
        if (_results.Count == 1)
        {
            // A single prize stands alone in the middle, and nothing scrolls.
            list.Rows.Clear();
            list.SetLength(0, cell.X);
            list.ScrollTo(0);
            AddCard(list, list.Rows.Part(cell, Place.Center), _results[0], card, draggable: false);
        }
        else
        {
            // More prizes run from the strip's left edge, and drag when they overflow it.
            list.Fill(_results.Count, cell, 1, (view, i) => AddCard(list, view, _results[i], card, draggable: true));
        }

        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false, false);
    }

    private void AddCard(DragList list, GuiView cell, DrawnPrize result, Vector2 size, bool draggable)
    {
        var rarity = result.Rarity is >= 0 and <= 3 ? result.Rarity : 0;
        var frame = cell.Picture($"parts_063_{rarity}", Place.Center).Sized(size).Named($"listBase_{result.Idx}");
        if (draggable)
            list.Attach(frame);
        var card = cell.Over(frame).Nearer();
        // The rarity keeps to the card's foot, so that the upper left corner is free for the box of a sale.
        var badgeName = $"gacha_rarity_{rarity}";
        card.Nearer(2).Picture(badgeName, Place.Center).Named($"listRarity_{result.Idx}")
            .Sized(Pictures.Get(badgeName).Size * (size.Y / Pictures.Get("parts_063_0").Size.Y))
            .Aligned(Anchor.LowerLeft, card.Point(BadgeCorner));
        var picture = card.Picture("item_s", Place.At(0.5, 1).Plus(0, -0.1f * card.Height), Anchor.UpperCenter);
        picture.Scaled(card.Width * 0.45f / picture.Width);
        picture.Named($"listImg_{result.Idx}").ShowItem(result.Kind, result.ItemId);
        card.Text(NameOf(result), 40, (0.5, 0.35), Anchor.UpperCenter)
            .ShrunkToFit(card.Width * 0.9f, card.Height * 0.3f);
        var onPicture = card.Over(picture).Nearer();
        if (result.New != 0)
            onPicture.Picture("icon_014", (1, 1), Anchor.LowerRight).Named($"listNew_{result.Idx}");
        var harvestUp = result.Kind == ItemKind.Object ? FarmFigures.GetObjectHarvestPercent(result.ItemId) : 0;
        if (harvestUp > 0)
            AddHarvestBadge(card, harvestUp, result.Idx);
        if (result.Kind == ItemKind.Object)
            AddEffects(onPicture, result.ItemId);

        var sale = _saleItemInfoList.Find(item => item.Index == result.Idx);
        if (CurrentViewScene != ViewScene.SelectSale || sale is not { Salable: true })
            return;
        var box = card.Nearer(3).Picture(Pictures.Looks("parts_156"), Place.At(0, 1).Plus(BoxInset, -BoxInset),
            Anchor.UpperLeft).Named($"check_{result.Idx}");
        card.Bind(() => box.ChangeTexture(sale.IsActive ? 1 : 0));
        list.Attach(box, () =>
        {
            DebugLog.Info($"OnListTapCheckBox : {result.Idx}");
            sale.IsActive = !sale.IsActive;
            Refresh();
        });
    }

    /// <summary>
    /// The harvest bonus on its badge at the card's foot, right of the rarity and clear of the name and the picture.
    /// </summary>
    private static void AddHarvestBadge(GuiView card, int tenths, int index)
    {
        var badge = card.Nearer(2).Picture("parts_thumbnail01", Place.At(0.7, 0.1), scale: 0.75f)
            .Named($"listHarvestUp_{index}");
        card.Over(badge).Nearer(3).Text($"{tenths * 0.1:F1}%", 28, (0.6, 0.5), color: Color.White)
            .ChangeFontStyle(bold: true).Named($"listHarvestUpText_{index}");
    }

    /// <summary>The marks of the bonuses that an object gives now, down the picture's right edge.</summary>
    private static void AddEffects(GuiView picture, int objectId)
    {
        var running = Effects.Where(effect => FarmFigures.CheckObjectEffect(objectId, effect.Event));
        foreach (var (index, (icon, effect)) in running.Index())
            picture.Picture(icon, (1, 1 - EffectStep * index), Anchor.UpperRight, scale: EffectScale)
                .Named($"{effect}_{objectId}");
    }

    /// <summary>
    /// A prize's name and count with its unit, as each kind is told; nothing for fields and for kinds that the game
    /// does not know.
    /// </summary>
    public static string NameOf(DrawnPrize result)
    {
        var count = ItemNames.GetItemCount(result.Kind, result.ItemNum);
        return result.Kind switch
        {
            ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => count,
            ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => $"限定ガチャチケット\n{count}",
            ItemKind.Field => "",
            var kind when Enum.IsDefined(kind) => $"{ItemNames.GetItemName(kind, result.ItemId, false, true)}\n{count}",
            _ => "",
        };
    }

    private void OnSaleChange() => ChangeView(ViewScene.SelectSale);

    private void OnSaleCancel() => ChangeView(ViewScene.None);

    private void ChangeView(ViewScene next)
    {
        CurrentViewScene = next;
        _saleItemInfoList.ForEach(item => item.IsActive = false);
        FillList();
        Refresh();
    }

    private void OnSaleAllSelect()
    {
        _saleItemInfoList.ForEach(item => item.IsActive = item.Salable);
        Refresh();
    }

    /// <summary>Asks before the chosen prizes are sold; with none chosen it says so and sends nothing.</summary>
    private void OnSaleYes()
    {
        var indices = _saleItemInfoList.Where(item => item.IsActive).Select(item => item.Index).ToList();
        if (indices.Count == 0)
        {
            Shell.RiseMessagePopup("売却するアイテムが選択されていません", isRed: true);
            return;
        }

        parentBase.GachaSaleConfirm.SetInfo(indices.Count, indices);
    }
}
