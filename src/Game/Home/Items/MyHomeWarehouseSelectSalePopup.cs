/*
 * Asks about a set of chosen pieces, sells them in one request and shows the outcome in the same
 * pop-up. Show stores the choice, InitView lays out question and result together, and _result
 * decides which of the two is visible. Yes sends the sale; success fills _result, while an error
 * leaves through OnEnd without a result.
 */
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Sells the pieces chosen in the warehouse's sale mode in one call, and then tells what the server reports: the
/// pieces sold and the money, which may differ from the question's.
/// </summary>
public sealed class MyHomeWarehouseSelectSalePopup(IItemsHost host) : SlidePopup
{
    private WarehouseKind _wareKind;
    private int _itemCount;
    private long _money;
    /// <summary>
    /// Parallel lists, one place for each holding. They are kept by reference, so a change to them
    /// before Yes changes what is sold.
    /// </summary>
    private List<int> _itemIds = [], _itemCounts = [], _itemStates = [];
    private string? _result;

    protected override PopupShape Shape => new(0.50375f, 0.62291f) { HidesStatusButtons = true };

    public void Show(
        WarehouseKind wareKind, int itemCount, long money, List<int> itemIds, List<int> itemCounts,
            List<int> itemStates)
    {
        (_wareKind, _itemCount, _money, _itemIds, _itemCounts, _itemStates, _result) =
            (wareKind, itemCount, money, itemIds, itemCounts, itemStates, null);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var ask = $"合計{_itemCount}個のアイテムを\n{ItemNames.GetItemCount(ItemKind.Money, _money)}で\n\n売却しますか？";
        var question = view.Text(ask, 56, (0.5, 0.5)).ShrunkToFit(0.92f * view.Width, 0.6f * view.Height);
        var answer = view.Text(() => _result ?? "", 56, (0.5, 0.6)).ShrunkToFit(0.92f * view.Width, 0.7f * view.Height);
        var (yes, no) = view.YesNo((0.75, 0.16), OnYes, Hide);
        var end = view.Button("button_193", (0.5, 0.16), "back", OnEnd);
        view.Bind(() =>
        {
            var done = _result is not null;
            (question.Shown, yes.Shown, no.Shown) = (!done, !done, !done);
            (answer.Shown, end.Shown) = (done, done);
        });
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        var sale = SaleKinds.Of(_wareKind);
        // Ids [7, 9] with counts [3, 1] and states [2, 0] go out as [7,2,3] and [9,0,1] for a
        // ranked kind, and as [7,3] and [9,1] otherwise; the states are read only for ranked
        // kinds.
        var entries = _itemIds.Select((id, i) => new SaleEntry(id, sale.Ranked ? _itemStates[i] : 0, _itemCounts[i]));
        sale.Sell(entries, RequestSuccessFunc, afterError: OnEnd);
    }

    private void RequestSuccessFunc(SoldAnswer answer)
    {
        Shell.Loading.HideLoading();
        SceneChanges.LoadScreenIndicator(false);
        SoundPlayer.PlaySE("sale");
        var (sum, sold) = SaleKinds.Result(answer);
        var price = ItemNames.GetItemCount(ItemKind.Money, sum);
        _result = $"ー売却結果ー\n\n売却個数：{sold}個\n売却価格：{price}\n\n以上の結果となりました";
        // Comes after _result is set, so that the redraw finds the outcome and swaps the question
        // for it.
        Refresh();
    }

    /// <summary>Leaves, and sends the warehouse back to its list, reloaded, out of sale mode.</summary>
    private void OnEnd()
    {
        Hide();
        host.ReloadWarehouse(_wareKind, 0);
    }
}
