namespace Wendra.Game.Home.Warehouse;

/// <summary>
/// The column of buttons on the warehouse's right, which follows the kind on show and sale mode: the shops, the
/// room, the clothes, taking a page of a box, and the sale with its count of pieces picked; with the gacha lesson's
/// arrows.
/// </summary>
public sealed class WarehouseButtons(MyHomeWarehouse screen, WarehouseShelf shelf, IWarehouseHost host)
{
    private const float ShopScale = 0.72f;
    private const string DisabledSale = "button_344_0";

    /// <summary>The tutorial's arrow at the button that takes every gift, while the gacha's step asks for it.</summary>
    public SceneObject? TutorialCursor { get; private set; }

    private static WarehouseKind Kind => GameData.Navigation.WarehouseKind;

    /// <summary>The kinds that sell from the warehouse; support items are used instead.</summary>
    private static bool IsSalable => Kind is not (WarehouseKind.Item or WarehouseKind.Gift or WarehouseKind.Valuable);

    private static bool IsBox => Kind is WarehouseKind.Gift or WarehouseKind.Valuable;

    /// <summary>During the farm tutorial the ways out of the warehouse stay shut.</summary>
    public static void LockInTutorial(Gui3DTextureBase button)
    {
        if (!MyHomeWarehouse.InTutorial)
            return;
        button.ChangeTexture(Gui3DTextureBase.LockedLook);
        button.Touchable = false;
    }

    /// <summary>Lets go of the lesson's arrow with the view.</summary>
    public void Forget() => TutorialCursor = null;

    public void Add(GuiView view)
    {
        var charge = view.Button("button_168", (0.956, 0.3393), "tap", () => Destinations.ShopOf(ShopKind.Charge),
            Anchor.LowerRight, ShopScale);
        var noCharge = view.Button("button_225", (0.956, 0.3393), "tap", () => Destinations.ShopOf(ShopKind.NoCharge),
            Anchor.LowerRight, ShopScale).Moved(-charge.Width, 0);
        var seam = view.Over(charge).Part(Vector2.Zero, (0, 0.5));
        var bundle = seam.Button("button_256", Place.At(0.5, 0).Plus(0, charge.Height / 2), "tap", OnBundle,
            Anchor.LowerCenter);
        var add = seam.Button("button_255", Place.At(0.5, 0).Plus(0, -charge.Height / 2), "tap", OnWarehouseAddButton,
            Anchor.UpperCenter);
        var clothes = view.Over(bundle).Button("button_257", Place.Center, "tap", OnClothes);
        var sale = view.Over(clothes).Button("button_343", (0.5, 1), "tap", screen.StartSale, Anchor.LowerCenter);
        var back = view.Over(add).Button("button_346", Place.Center, "tap", screen.EndSale);
        var depend = view.Over(clothes).Button("button_345", Place.Center, "tap", shelf.Sell);
        // The column stands half a shop button higher than its balloons were placed for, which stay where they were.
        var explainPresent = view.Over(bundle).Picture(Pictures.Looks("parts_124"), Place.Center, Anchor.LowerCenter)
            .Moved(0, bundle.Height - charge.Height / 2);
        var explainSaleBackground = view.Over(sale).Picture("parts_157", (0.5, 1), Anchor.LowerCenter)
            .Moved(0, -charge.Height / 2);
        var explainSale = view.Over(explainSaleBackground).Nearer().Text("", 52, Place.At(0.5, 0.5).Plus(0,
            -0.15f * explainSaleBackground.Height));
        Array.ForEach([charge, noCharge, add], LockInTutorial);
        AddTutorialArrow(view, bundle);

        view.Bind(() =>
        {
            var selling = screen.Selling;
            var normal = !selling;
            charge.Shown = noCharge.Shown = add.Shown = normal;
            bundle.Shown = normal && IsBox && screen.PageMax >= 1;
            explainPresent.Shown = normal && IsBox;
            explainPresent.ChangeTexture(Kind == WarehouseKind.Valuable ? 1 : 0);
            clothes.Shown = normal && Kind == WarehouseKind.Avatar;
            sale.Shown = normal && IsSalable;
            back.Shown = depend.Shown = explainSaleBackground.Shown = explainSale.Shown = selling;

            // A list with nothing in it has nothing to sell, and a sale with nothing picked nothing to confirm.
            var canSell = shelf.HasCells && !IsBox;
            sale.ChangeLooks(canSell ? Pictures.Looks("button_343") : [Pictures.Get(DisabledSale)]);
            sale.Touchable = canSell;
            var picked = shelf.Picked;
            depend.ChangeTexture(picked < 1 ? Gui3DTextureBase.DisabledLook : 0);
            depend.Touchable = picked > 0;
            explainSale.ChangeText($"現在{picked}個\n選択中");
        });
    }

    /// <summary>Once the gacha lesson's prizes are taken, the arrow leads home to the farm.</summary>
    public void AddHomeArrow(GuiView view, Gui3DTextureBase farm)
    {
        if (!MyHomeWarehouse.InTutorial || !MyHomeWarehouse.InGachaStep)
            return;
        var arrow = view.Over(farm).Nearer().Pointer((0, -0.3));
        arrow.HFlip = true;
        view.Bind(() => arrow.Owner.SetActive(UserData.Gift.Count == 0 && screen.IsIdle));
    }

    private void AddTutorialArrow(GuiView view, Gui3DTextureBase bundle)
    {
        if (!MyHomeWarehouse.InTutorial || !MyHomeWarehouse.InGachaStep)
            return;
        TutorialCursor = view.Over(bundle).Nearer().Pointer((1, 0)).Owner;
        TutorialCursor.SetActive(false);
    }

    private void OnClothes()
    {
        screen.SetActive(false);
        GameData.Navigation.HomeKind = HomeKind.Clothes;
        GameData.Navigation.ClothesKind = AvatarCategory.None;
        host.OpenClothes();
    }

    private void OnBundle()
    {
        host.OpenReceiveAll(Kind, screen.Page);
        if (MyHomeWarehouse.InGachaStep)
            TutorialCursor?.SetActive(false);
    }

    private void OnWarehouseAddButton() =>
        host.MyWareAdd.Show(Destinations.GoldShop, screen.BuyRoom, Shell.MiniMessageWindow.Hide);
}
