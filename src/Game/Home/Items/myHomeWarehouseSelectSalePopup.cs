namespace Wendra.Game.Home.Items;

/// <summary>
/// Sells the pieces chosen in the warehouse's sale mode in one call, and then tells what the server reports: the
/// pieces sold and the money, which may differ from the question's.
/// </summary>
public sealed class myHomeWarehouseSelectSalePopup(IItemsHost host) : SlidePopup
{
    private WarehouseKind m_wareKind;
    private int m_itemNum;
    private long m_money;
    private List<int> m_itemIds = [], m_itemNums = [], m_itemStates = [];
    private string? result;

    protected override PopupShape Shape => new(0.50375f, 0.62291f) { HidesStatusButtons = true };

    public void Disp(
        WarehouseKind wareKind, int itemNum, long money, List<int> itemIds, List<int> itemNums, List<int> itemStates)
    {
        (m_wareKind, m_itemNum, m_money, m_itemIds, m_itemNums, m_itemStates, result) =
            (wareKind, itemNum, money, itemIds, itemNums, itemStates, null);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var ask = $"合計{m_itemNum}個のアイテムを\n{m_money}マリーで\n\n売却しますか？";
        var question = view.Text(ask, 56, (0.5, 0.5)).ShrunkToFit(0.92f * view.Width, 0.6f * view.Height);
        var answer = view.Text(() => result ?? "", 56, (0.5, 0.6)).ShrunkToFit(0.92f * view.Width, 0.7f * view.Height);
        var (yes, no) = view.YesNo((0.75, 0.16), OnYes, Hide);
        var end = view.Button("button_193", (0.5, 0.16), "back", OnEnd);
        view.Bind(() =>
        {
            var done = result is not null;
            (question.Shown, yes.Shown, no.Shown) = (!done, !done, !done);
            (answer.Shown, end.Shown) = (done, done);
        });
    }

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        var sale = SaleKinds.Of(m_wareKind);
        var entries = m_itemIds.Select((id, i) => (id, sale.Ranked ? m_itemStates[i] : 0, m_itemNums[i]));
        Api.Call(sale.Api, new() { [sale.Parameter] = SaleKinds.SaleList(sale, entries) }, _requestSuccessFunc,
            afterError: OnEnd);
    }

    private void _requestSuccessFunc(JsonObject answer)
    {
        Shell.HideLoading();
        CommonFunc.loadScreenIndicator(false);
        SoundPlayer.playSE("sale");
        var (sum, sold) = SaleKinds.Result(answer);
        result = $"ー売却結果ー\n\n売却個数：{sold}個\n売却価格：{sum}マリー\n\n以上の結果となりました";
        Refresh();
    }

    /// <summary>Leaves, and sends the warehouse back to its list, reloaded, out of sale mode.</summary>
    private void OnEnd()
    {
        Hide();
        host.ReloadWarehouse(m_wareKind, 0);
    }
}
