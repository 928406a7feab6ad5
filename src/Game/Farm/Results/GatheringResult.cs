using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Actions;

namespace Wendra.Game.Farm.Results;

/// <summary>
/// The report of a harvest or a shipment. What went into the warehouse can be sold on the spot, and the warehouse
/// can be enlarged.
/// </summary>
public abstract class GatheringResult<TRow>(MainFarmBase parentBase) : ResultList<TRow>
    where TRow : GatheredLine
{
    private Action _onEnd = () => { };

    /// <summary>Whether some goods found no room in the warehouse, and were sold at once.</summary>
    protected bool Overflowed { get; private set; }

    protected bool SoldOut { get; private set; }

    /// <summary>The rows whose goods went to the warehouse.</summary>
    protected IEnumerable<TRow> Stored => Rows.Where(row => row.Sold == Outcome.Stored);

    /// <summary>Whether any row has goods in the warehouse.</summary>
    private bool HasStored => Stored.Any(row => row.Count > 0);

    /// <param name="rows">The report. A sale writes its prices into them.</param>
    /// <param name="sale">The money for what found no room.</param>
    /// <param name="onEnd">The end button. Leaving by the warehouse button reloads the farm instead.</param>
    public void Show(IReadOnlyList<TRow> rows, long sale, Action onEnd)
    {
        _onEnd = onEnd;
        (Overflowed, SoldOut) = (sale > 0, false);
        Show(rows);
    }

    /// <summary>
    /// Sells everything stored, gives the rows the prices of the sale's answer and hands on their sum; after a
    /// refusal runs <paramref name="afterError"/>.
    /// </summary>
    protected abstract void Sell(Action<long> onSold, Action afterError);

    /// <summary>Adds the three buttons. In the tutorial's step only the end button answers.</summary>
    protected void AddButtons(GuiView view, float scale, TutorialQuestKind lesson, float arrowDrop, string? saleSound)
    {
        var saleButton = view.Button("button_199", (0.2, ButtonY), saleSound, OnSale, scale: scale);
        var warehouseButton = view.Button("button_203", (0.5, ButtonY), "tap", OnWarehouse, scale: scale);
        var endButton = view.Button("button_183", (0.8, ButtonY), "tap", HideThen(_onEnd), scale: scale);
        view.Bind(() => saleButton.Shown = HasStored && !SoldOut);
        if (GameData.Tutorial.TutorialKindId != lesson)
            return;
        saleButton.Touchable = warehouseButton.Touchable = false;
        view.PointAtButton(endButton, arrowDrop);
    }

    private void OnSale() => Sell(OnSold, afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));

    private void OnSold(long sum)
    {
        Shell.Loading.HideLoading();
        SoldOut = true;
        Pager.Reset(Rows.Count);
        Refresh();
        if (sum > 0)
            parentBase.ShortMenu.ShowEarnings();
    }

    /// <summary>However the expansion ends, the farm goes on as after the end button: to the level-ups won.</summary>
    private void OnWarehouse()
    {
        Hide();
        Expansion.OfferWarehouse(parentBase, withToast: true, declined: _onEnd, goOn: _onEnd);
    }
}
