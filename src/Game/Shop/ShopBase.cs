/*
 * Keeps the shop scene's screens and pop-ups, which reach one another through the properties here.
 * OpenFirstScreen opens the kind stored in navigation; later moves come through Enter, which
 * resets the goods tab first. Both end in Show, which hides the four full screens and then
 * activates and loads at most one. Pop-ups are not touched by that switch.
 */
using Wendra.Game.App.Billing;
using Wendra.Game.Menu;
using Wendra.Game.Menu.Help;

namespace Wendra.Game.Shop;

/// <summary>The root of the shop scene, through which its screens and pop-ups find one another.</summary>
public sealed class ShopBase : MenuScene
{
    /// <summary>
    /// Built on first read and kept from then on, as are the others below. The four full screens
    /// are placed under Gui, the pop-ups under Owner.
    /// </summary>
    public ShopMain ShopMain => field ??= GuiScreen.Instantiate(Gui, new ShopMain(this));

    public ShopGoodsList ShopGoodsList => field ??= GuiScreen.Instantiate(Gui, new ShopGoodsList(this));

    public ShopGoodsBuyConfirm ShopGoodsBuyConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new ShopGoodsBuyConfirm(this));

    public ShopGoodsBuyResult ShopGoodsBuyResult =>
        field ??= GuiScreen.Instantiate(Owner, new ShopGoodsBuyResult(this));

    public ShopGoodsBuyError ShopGoodsBuyError => field ??= GuiScreen.Instantiate(Owner, new ShopGoodsBuyError(this));

    public ShopGold ShopGold => field ??= GuiScreen.Instantiate(Gui, new ShopGold(this));

    public ShopTicket ShopTicket => field ??= GuiScreen.Instantiate(Gui, new ShopTicket(this));

    public ShopGoldBuyConfirm ShopGoldBuyConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new ShopGoldBuyConfirm(this));

    public ShopTicketBuyConfirm ShopTicketBuyConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new ShopTicketBuyConfirm(this));

    public ShopAgeConfirm ShopAgeConfirm => field ??= GuiScreen.Instantiate(Owner, new ShopAgeConfirm(this));

    public ShopMinorConfirm ShopMinorConfirm => field ??= GuiScreen.Instantiate(Owner, new ShopMinorConfirm(this));

    public ShopTicketNonePopup ShopTicketNonePopup => field ??= GuiScreen.Instantiate(Owner, new ShopTicketNonePopup());

    public Agreement Agreement => field ??= GuiScreen.Instantiate(Owner, new Agreement());

    /// <summary>Whether the farm tutorial is at its shopping lesson.</summary>
    internal static bool IsLesson => GameData.Tutorial.TutorialKindId == TutorialQuestKind.Shop;

    /// <summary>Moves on to another shop, or with <see cref="ShopKind.None"/> to the top screen.</summary>
    public void Enter(ShopKind kind)
    {
        // Set before Show, since ShopGoodsList picks its goods by this tab. OpenFirstScreen skips
        // this step, so a reopened scene keeps the tab that navigation holds.
        GameData.Navigation.ShopTabKind = ShopTabKind.New;
        Show(kind);
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("ShopBase Start");
        DebugLog.Info("-------- ShopBase phase : Update");
        Show(GameData.Navigation.ShopKind);
        DebugLog.Info("-------- ShopBase phase : Wait");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The store is reached through static calls and not through this object, so its connection
        // has to be ended here explicitly.
        InAppPurchase.DisconnectStore();
    }

    private void Show(ShopKind kind)
    {
        // Stored so that a restarted shop scene comes back to the same shop: after a failed
        // purchase ShopGoodsBuyConfirm reloads the scene, and OpenFirstScreen reads this value.
        GameData.Navigation.ShopKind = kind;
        // Reading the properties also builds them, so the first call creates all four screens
        // before hiding them.
        foreach (var screen in (GuiScreen[])[ShopMain, ShopGoodsList, ShopGold, ShopTicket])
            screen.SetActive(false);
        switch (kind)
        {
            case ShopKind.None:
                ShopMain.SetActive(true);
                ShopMain.ChangeSetListPhase();
                break;
            case ShopKind.Gold or ShopKind.Ticket:
                // The cast gives both branches the common type that the conditional needs.
                var shop = kind == ShopKind.Gold ? (PremiumShop)ShopGold : ShopTicket;
                shop.SetActive(true);
                shop.ChangeSetListPhase();
                break;
            // Both kinds share one screen, which chooses its goods through GoodsShop.Current.
            case ShopKind.NoCharge or ShopKind.Charge:
                ShopGoodsList.SetActive(true);
                ShopGoodsList.ChangeSetListPhase();
                break;

            // A kind that names no shop opens none: the status bar alone leads on.
            default:
                break;
        }
    }
}
