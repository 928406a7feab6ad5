using Wendra.Game.App.Billing;
using Wendra.Game.Menu;
using Wendra.Game.Menu.Help;

namespace Wendra.Game.Shop;

/// <summary>The root of the shop scene, through which its screens and pop-ups find one another.</summary>
public sealed class ShopBase : MenuScene
{
    public ShopMain shopMain => field ??= GuiScreen.Instantiate(GUI, new ShopMain(this));

    public ShopGoodsList shopGoodsList => field ??= GuiScreen.Instantiate(GUI, new ShopGoodsList(this));

    public ShopGoodsBuyConfirm shopGoodsBuyConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new ShopGoodsBuyConfirm(this));

    public ShopGoodsBuyResult shopGoodsBuyResult =>
        field ??= GuiScreen.Instantiate(Owner, new ShopGoodsBuyResult(this));

    public ShopGoodsBuyError shopGoodsBuyError => field ??= GuiScreen.Instantiate(Owner, new ShopGoodsBuyError(this));

    public ShopGold shopGold => field ??= GuiScreen.Instantiate(GUI, new ShopGold(this));

    public ShopTicket shopTicket => field ??= GuiScreen.Instantiate(GUI, new ShopTicket(this));

    public ShopGoldBuyConfirm shopGoldBuyConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new ShopGoldBuyConfirm(this));

    public ShopTicketBuyConfirm shopTicketBuyConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new ShopTicketBuyConfirm(this));

    public ShopAgeConfirm shopAgeConfirm => field ??= GuiScreen.Instantiate(Owner, new ShopAgeConfirm(this));

    public ShopMinorConfirm shopMinorConfirm => field ??= GuiScreen.Instantiate(Owner, new ShopMinorConfirm(this));

    public ShopTicketNonePop shopTicketNonePop => field ??= GuiScreen.Instantiate(Owner, new ShopTicketNonePop());

    public Agreement agreement => field ??= GuiScreen.Instantiate(Owner, new Agreement());

    /// <summary>Whether the farm tutorial is at its shopping lesson.</summary>
    internal static bool IsLesson => GameData.m_tutorialKindId == TutorialQuestKind.Shop;

    /// <summary>Moves on to another shop, or with <see cref="ShopKind.None"/> to the top screen.</summary>
    public void Enter(ShopKind kind)
    {
        GameData.setShopTabKind(ShopTabKind.New);
        Show(kind);
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("ShopBase Start");
        DebugLog.Info("-------- ShopBase phase : Update");
        Show(GameData.m_shopKind);
        DebugLog.Info("-------- ShopBase phase : Wait");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        InAppPurchase.AndroidServiceEnd();
    }

    private void Show(ShopKind kind)
    {
        GameData.setShopKind(kind);
        foreach (var screen in (GuiScreen[])[shopMain, shopGoodsList, shopGold, shopTicket])
            screen.setActive(false);
        switch (kind)
        {
            case ShopKind.None:
                shopMain.setActive(true);
                shopMain.ChangeSetListPhase();
                break;
            case ShopKind.Gold or ShopKind.Ticket:
                var shop = kind == ShopKind.Gold ? (PremiumShop)shopGold : shopTicket;
                shop.setActive(true);
                shop.ChangeSetListPhase();
                break;
            case ShopKind.NoCharge or ShopKind.Charge:
                shopGoodsList.setActive(true);
                shopGoodsList.ChangeSetListPhase();
                break;

            // A kind that names no shop opens none: the status bar alone leads on.
            default:
                break;
        }
    }
}
