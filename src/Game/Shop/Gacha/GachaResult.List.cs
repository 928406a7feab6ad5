using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>One drawn prize as the selling mode sees it: the server's idx, and whether it is chosen.</summary>
public sealed record SaleItemInfo(int idx, int itemId, ItemKind itemKind)
{
    public bool isActive { get; set; }

    /// <summary>Whether the shop buys it back: only goods whose master rows allow it.</summary>
    public bool Salable => itemKind switch
    {
        ItemKind.Avatar => GameData.getMasterAvatarData(itemId) is { id: not -1, unsalable: 0 },
        ItemKind.Interior => GameData.getMasterInteriorData(itemId) is { id: not -1, unsalable: 0 },
        _ => false,
    };
}

// The cards of the prizes, five to a row, and the selling mode's choice.
public sealed partial class GachaResult
{
    private const int PerRow = 5;

    private void setList()
    {
        if (cards is not { } view)
            return;
        view.Clear();
        var rows = (results.Count + PerRow - 1) / PerRow;
        var width = view.Width / PerRow;
        var height = view.Height / Math.Max(rows, 1);
        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            var column = results.Count <= PerRow ? i + (PerRow - results.Count) / 2.0 : i % PerRow;
            var at = Place.At((column + 0.5) / PerRow, 1 - (i / PerRow + 0.5) / Math.Max(rows, 1));
            var card = view.Picture($"parts_063_{(result.rarity is >= 0 and <= 3 ? result.rarity : 0)}", at);
            card.Scaled(Math.Min(width * 0.95f / card.Width, height * 0.95f / card.Height));
            AddCard(view.Over(card).Nearer(), result);
        }

        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false, false);
    }

    private void AddCard(GuiView card, GachaResultInfo result)
    {
        var picture = card.Picture("item_s", (0.5, 0.62));
        picture.ShowItem(result.itemKind, result.itemId);
        picture.Scaled(card.Width * 0.45f / picture.Width);
        card.Text(NameOf(result), 22, (0.5, 0.35), Anchor.UpperCenter)
            .ShrunkToFit(card.Width * 0.9f, card.Height * 0.3f);
        if (result.newFlag != 0)
            card.Nearer().Picture("icon_014", (0.75, 0.86));

        var sale = saleItemInfoList.Find(item => item.idx == result.idx);
        if (viewScene != ViewScene.SelectSale || sale is not { Salable: true })
            return;
        var box = card.Nearer(2).Picture(Pictures.Looks("parts_156"), (0.16, 0.86)).Named($"check_{result.idx}");
        card.Bind(() => box.ChangeTexture(sale.isActive ? 1 : 0));
        box.OnTap("tap", () =>
        {
            sale.isActive = !sale.isActive;
            Refresh();
        });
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
            Shell.RiseMessagePop("売却するアイテムが選択されていません");
            return;
        }

        parentBase.gachaSaleConfirm.setInfo(idxs.Count, idxs);
    }
}
