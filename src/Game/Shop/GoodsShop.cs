using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>What sets the shop for money apart from the shop for diamonds.</summary>
/// <param name="Button">The button that leads to it from the other one.</param>
internal sealed record GoodsShop(
    ShopKind Kind, int PaymentType, string Title, string Unit, string Button, Func<UserStatus, long> Balance)
{
    public static readonly GoodsShop ForMoney =
        new(ShopKind.NoCharge, 0, "スーパー", "マリー", "button_cmd_003", player => player.Money);

    public static readonly GoodsShop ForDiamonds =
        new(ShopKind.Charge, 1, "デパート", "ダイヤ", "button_cmd_004", player => player.Gold);

    public static GoodsShop Current => GameData.Navigation.ShopKind == ShopKind.Charge ? ForDiamonds : ForMoney;

    public GoodsShop Other => this == ForMoney ? ForDiamonds : ForMoney;

    public bool Sells(ShopProduct product) => product.PaymentType == PaymentType;

    public string Price(ShopProduct product, int count = 1) => $"{(long)product.Price * count}{Unit}";

    public bool IsAffordable(ShopProduct product, int count) =>
        (long)product.Price * count <= Balance(Player);
}
