using Wendra.Game.Data.Shopping;
using Wendra.Protocol;
using Wendra.Protocol.Shop;

namespace Wendra.Game.Shop;

/// <summary>The goods of the shop for money or of the shop for diamonds, in two columns under eight tabs.</summary>
public sealed class ShopGoodsList(ShopBase parentBase) : GuiScreen
{
    private const int ColumnCount = 2;

    private readonly List<ShopProduct> _shopItemAll = [];

    /// <summary>The row to return to when the list is loaded again after a purchase.</summary>
    private int _lastCheckIndex;

    /// <summary>Whether an answer has come since the screen was shown.</summary>
    private bool _wasRead;
    private bool _sellsLimitedTickets;

    /// <summary>The products on show, in row order.</summary>
    public List<ShopProduct> ShopItemSort { get; private set; } = [];

    /// <summary>Loads the products and lists them.</summary>
    public void ChangeSetListPhase() => Api.Call(
        Calls.ShopProducts,
        new(),
        OnProducts,
        onRefused: _ => ShowNothing(),
        afterError: () =>
        {
            GameData.Navigation.ShopKind = ShopKind.None;
            SceneChanges.ChangeScene(SceneName.Shop);
        });

    protected override string LogName => "ShopGoodsList";

    protected override void InitView(GuiView view)
    {
        (_wasRead, _lastCheckIndex, _sellsLimitedTickets) = (false, 0, false);
        _shopItemAll.Clear();

        var frame = view.Over(view.Picture("window_026", Place.Center));
        frame.Text(GoodsShop.Current.Title, 56, (0.1379, 0.9484));
        var window = frame.Part(view.Size * Openings.GoldShop.Share, (0.4878, 0.4953));
        var list = new TabbedList<ShopTabKind>(
            window, "parts_058", ShopTab.All, () => GameData.Navigation.ShopTabKind, OnTabTap, endArrowOnFill: 0.7f);
        window.Bind(() => Fill(list));
        AddButtons(frame);
    }

    private void Fill(TabbedList<ShopTabKind> list)
    {
        if (!_wasRead)
            return;

        ChooseGoods();
        list.Fill(ShopItemSort.Count, GoodsRow.Picture, BuildRow, OnListTap, ColumnCount);
        if (_lastCheckIndex >= 1 && _lastCheckIndex < ShopItemSort.Count)
            list.List.ScrollTo(
                _lastCheckIndex / ColumnCount * Pictures.Get(GoodsRow.Picture).Height * ScreenLayout.GuiScale);
    }

    private void AddButtons(GuiView frame)
    {
        var other = GoodsShop.Current.Other;
        frame.Button("button_138", (1, 1), "tap", () => parentBase.Enter(ShopKind.None), Anchor.UpperRight);
        SideColumn.Button(frame, "button_cmd_002", 0, Destinations.Gacha).LeadsTo(Openings.Gacha);
        SideColumn.Button(frame, other.Button, 1, () => parentBase.Enter(other.Kind));
        SideColumn.Button(frame, "button_cmd_005", 2, () => parentBase.Enter(ShopKind.Gold));
        SideColumn.TicketButton(frame, () => parentBase.Enter(ShopKind.Ticket), () => _sellsLimitedTickets);
    }

    private void BuildRow(GuiView row, int index)
    {
        GoodsRow.Build(row, ShopItemSort[index]);
        if (index == 0 && ShopBase.IsLesson && GameData.Navigation.ShopTabKind == ShopTabKind.Crop)
            row.Nearer(5).Pointer((1, -0.25));
    }

    private void OnProducts(ProductsAnswer answer)
    {
        List<ShopProduct> products = [];
        _sellsLimitedTickets = UserData.Answers.SetApiShopGetProduct(answer, products);
        Shell.Loading.HideLoading();
        SetList(products);
    }

    private void SetList(List<ShopProduct> products)
    {
        _shopItemAll.Clear();
        _shopItemAll.AddRange(products);
        ChooseGoods();

        // Nobody should be greeted by an empty shelf.
        var movesOn = !_wasRead && GameData.Navigation.ShopTabKind == ShopTabKind.New && ShopItemSort.Count == 0;
        _wasRead = true;
        if (movesOn)
        {
            GameData.Navigation.ShopTabKind = ShopTabKind.Crop;
            ChangeSetListPhase();
            return;
        }

        Refresh();
    }

    private void ChooseGoods() => ShopItemSort = ShopTab.Current.Choose(_shopItemAll, GoodsShop.Current);

    /// <summary>
    /// Empties the shelves behind the error window, whose button starts the scene again; a first load of the new
    /// goods turns to the seeds and asks once more meanwhile.
    /// </summary>
    private void ShowNothing() => SetList([]);

    private void OnTabTap(ShopTabKind kind)
    {
        _lastCheckIndex = 0;
        GameData.Navigation.ShopTabKind = kind;
        Refresh();
    }

    private void OnListTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        _lastCheckIndex = index;
        parentBase.ShopGoodsBuyConfirm.Show(ShopItemSort[index]);
    }
}
