using Wendra.Game.Data.Shopping;
using Wendra.Protocol;
using Wendra.Protocol.Shop;

namespace Wendra.Game.Shop;

/// <summary>The goods of the shop for money or of the shop for diamonds, in two columns under eight tabs.</summary>
public sealed class ShopGoodsList(ShopBase parentBase) : GuiScreen
{
    private const int columnCnt = 2;
    private const float SideButtonScale = 1.2f;
    private const double SideButtonX = 0.9225;

    private readonly List<ShopProduct> shopItemAll = [];

    /// <summary>The row to return to when the list is loaded again after a purchase.</summary>
    private int lastCheckIdx;

    /// <summary>Whether an answer has come since the screen was shown.</summary>
    private bool onceReadFlag;
    private bool algt_item_flag;

    /// <summary>The products on show, in row order.</summary>
    public List<ShopProduct> shopItemSort { get; private set; } = [];

    /// <summary>Loads the products and lists them.</summary>
    public void ChangeSetListPhase() => Api.Call(
        Calls.ShopProducts,
        new(),
        getRequestShopList,
        onRefused: _ => ShowNothing(),
        afterError: () =>
        {
            GameData.setShopKind(ShopKind.None);
            CommonFunc.changeScene(SceneName.Shop);
        });

    protected override string LogName => "ShopGoodsList";

    protected override void InitView(GuiView view)
    {
        (onceReadFlag, lastCheckIdx, algt_item_flag) = (false, 0, false);
        shopItemAll.Clear();

        var frame = view.Over(view.Picture("window_026", Place.Center));
        frame.Text(GoodsShop.Current.Title, 56, (0.1379, 0.9484));
        var window = frame.Part(view.Size * Openings.GoldShop.Share, (0.4878, 0.4953));
        var list = new TabbedList<ShopTabKind>(
            window, "parts_058", ShopTab.All, () => GameData.m_shopTabKind, OnTabTap, endArrowOnFill: 0.7f);
        window.Bind(() => Fill(list));
        AddButtons(frame);
    }

    private void Fill(TabbedList<ShopTabKind> list)
    {
        if (!onceReadFlag)
            return;

        setShopSort();
        list.Fill(shopItemSort.Count, GoodsRow.Picture, BuildRow, OnListTap, columnCnt);
        if (lastCheckIdx >= 1 && lastCheckIdx < shopItemSort.Count)
            list.List.ScrollTo(lastCheckIdx / columnCnt * Pictures.Get(GoodsRow.Picture).Height * CommonFunc.ScaleGUI);
    }

    private void AddButtons(GuiView frame)
    {
        var other = GoodsShop.Current.Other;
        frame.Button("button_138", (1, 1), "tap", () => parentBase.Enter(ShopKind.None), Anchor.UpperRight);
        Side("button_cmd_002", 0.6765, Destinations.Gacha).LeadsTo(Openings.Gacha);
        Side(other.Button, 0.5531, () => parentBase.Enter(other.Kind));
        Side("button_cmd_005", 0.4245, () => parentBase.Enter(ShopKind.Gold));
        var algtShopBtn = Side("button_400", 0.2959, () => parentBase.Enter(ShopKind.Ticket)).BlinksUnlessHeld()
            .LeadsTo(Openings.Tickets);
        frame.Bind(() => algtShopBtn.Shown = algt_item_flag);

        GUI3DTextureBase Side(string picture, double y, Action onTap) =>
            frame.Button(picture, (SideButtonX, y), "tap", onTap, scale: SideButtonScale);
    }

    private void BuildRow(GuiView row, int index)
    {
        GoodsRow.Build(row, shopItemSort[index]);
        if (index == 0 && ShopBase.IsLesson && GameData.m_shopTabKind == ShopTabKind.Crop)
            row.Nearer(5).Pointer((1, -0.25));
    }

    private void getRequestShopList(ProductsAnswer answer)
    {
        List<ShopProduct> products = [];
        algt_item_flag = UserData.setApi_shop_get_product(answer, products);
        Shell.HideLoading();
        setList(products);
    }

    private void setList(List<ShopProduct> products)
    {
        shopItemAll.Clear();
        shopItemAll.AddRange(products);
        setShopSort();

        // Nobody should be greeted by an empty shelf.
        var movesOn = !onceReadFlag && GameData.m_shopTabKind == ShopTabKind.New && shopItemSort.Count == 0;
        onceReadFlag = true;
        if (movesOn)
        {
            GameData.setShopTabKind(ShopTabKind.Crop);
            ChangeSetListPhase();
            return;
        }

        Refresh();
    }

    private void setShopSort() => shopItemSort = ShopTab.Current.Choose(shopItemAll, GoodsShop.Current);

    /// <summary>
    /// Empties the shelves behind the error window, whose button starts the scene again; a first load of the new
    /// goods turns to the seeds and asks once more meanwhile.
    /// </summary>
    private void ShowNothing() => setList([]);

    private void OnTabTap(ShopTabKind kind)
    {
        lastCheckIdx = 0;
        GameData.setShopTabKind(kind);
        Refresh();
    }

    private void OnListTap(int index)
    {
        SoundPlayer.playSE("tap");
        lastCheckIdx = index;
        parentBase.shopGoodsBuyConfirm.Disp(shopItemSort[index]);
    }
}
