using Wendra.Game.Menu;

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

    /// <summary>Whether the farm tutorial is at its shopping lesson.</summary>
    internal static bool IsLesson => GameData.m_tutorialKindId == TutorialQuestKind.Shop;

    /// <summary>Moves on to another shop, or with <see cref="ShopKind.None"/> to the top screen.</summary>
    public void Enter(ShopKind kind)
    {
        if (IsPremium(kind))
        {
            NotYet.Show();
            return;
        }

        GameData.setShopTabKind(ShopTabKind.New);
        Show(kind);
    }

    protected override void OpenFirstScreen()
    {
        var wanted = GameData.m_shopKind;
        Show(IsPremium(wanted) ? ShopKind.None : wanted);
        if (IsPremium(wanted))
            NotYet.Show();
    }

    private static bool IsPremium(ShopKind kind) => kind is ShopKind.Gold or ShopKind.Ticket;

    private void Show(ShopKind kind)
    {
        GameData.setShopKind(kind);
        shopMain.setActive(false);
        shopGoodsList.setActive(false);
        if (kind == ShopKind.None)
        {
            shopMain.setActive(true);
            shopMain.ChangeSetListPhase();
        }
        else
        {
            shopGoodsList.setActive(true);
            shopGoodsList.ChangeSetListPhase();
        }
    }
}
