/*
 * Holds the menus and result windows as lazily filled properties, so repeated reads share one
 * instance and whatever state it carries. HideStockMenus works on the GUI tree instead of these
 * properties, which spares it from creating menus nobody has opened.
 */
using Wendra.Game.Farm.Menus;
using Wendra.Game.Farm.Results;

namespace Wendra.Game.Farm;

// The stock menus and the pop-ups that report an action's result. Each is made, hidden, when it is first asked for.
public sealed partial class MainFarmBase
{
    public ActionMenuCrop ActMenuCrop => field ??= GuiScreen.Instantiate(GUI, new ActionMenuCrop(this));
    public ActionMenuFood ActionMenuFood => field ??= GuiScreen.Instantiate(GUI, new ActionMenuFood(this));
    public ActionMenuAnimal ActionMenuAnimal => field ??= GuiScreen.Instantiate(GUI, new ActionMenuAnimal(this));
    public ActionMenuItem ActMenuItem => field ??= GuiScreen.Instantiate(GUI, new ActionMenuItem(this));
    public ActionMenuCage ActionMenuCage => field ??= GuiScreen.Instantiate(GUI, new ActionMenuCage(this));
    public ActionMenuObj ActMenuObj => field ??= GuiScreen.Instantiate(GUI, new ActionMenuObj(this));
    public ActionMenuFriendList ActMenuFriendList => field ??= GuiScreen.Instantiate(GUI, new ActionMenuFriendList());
    public DetailWindow DetailWnd => field ??= GuiScreen.Instantiate(GUI, new DetailWindow());

    public HarvstResult HarvstResult => field ??= GuiScreen.Instantiate(GUI, new HarvstResult(this));
    public ShipmentResult ShipmentResult => field ??= GuiScreen.Instantiate(GUI, new ShipmentResult(this));
    /// <summary>
    /// ConfirmSale shows this before anything is sent: the sale request leaves from its first
    /// callback, while the second one cancels the action and reloads the farm.
    /// </summary>
    public SellAnimalConfirm SellAnimalConfirm => field ??= GuiScreen.Instantiate(GUI, new SellAnimalConfirm());
    public SellAnimalResult SellAnimalResult => field ??= GuiScreen.Instantiate(GUI, new SellAnimalResult());
    public SpouseHarvestResult SpouseHarvestResult => field ??= GuiScreen.Instantiate(GUI, new SpouseHarvestResult());

    /// <summary>Takes away whichever stock menu is up, and the detail window over it.</summary>
    public void HideStockMenus()
    {
        // The list is copied first, so a Hide that alters the tree cannot disturb the loop.
        foreach (var menu in GUI.GetInTree<StockMenu>().ToList())
            menu.Hide();
        // Reading the property creates the detail window if it did not exist yet.
        DetailWnd.Hide();
    }
}
