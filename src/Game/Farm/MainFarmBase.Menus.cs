using Wendra.Game.Farm.Menus;
using Wendra.Game.Farm.Results;

namespace Wendra.Game.Farm;

// The stock menus and the pop-ups that report an action's result. Each is made, hidden, when it is first asked for.
public sealed partial class MainFarmBase
{
    public ActionMenuCrop actMenuCrop => field ??= GuiScreen.Instantiate(GUI, new ActionMenuCrop(this));
    public ActionMenuFood actionMenuFood => field ??= GuiScreen.Instantiate(GUI, new ActionMenuFood(this));
    public ActionMenuAnimal actionMenuAnimal => field ??= GuiScreen.Instantiate(GUI, new ActionMenuAnimal(this));
    public ActionMenuItem actMenuItem => field ??= GuiScreen.Instantiate(GUI, new ActionMenuItem(this));
    public ActionMenuCage actionMenuCage => field ??= GuiScreen.Instantiate(GUI, new ActionMenuCage(this));
    public ActionMenuObj actMenuObj => field ??= GuiScreen.Instantiate(GUI, new ActionMenuObj(this));
    public ActionMenuFriendList actMenuFriendList => field ??= GuiScreen.Instantiate(GUI, new ActionMenuFriendList());
    public DetailWindow detailWnd => field ??= GuiScreen.Instantiate(GUI, new DetailWindow());

    public HarvstResult harvstResult => field ??= GuiScreen.Instantiate(GUI, new HarvstResult(this));
    public ShipmentResult shipmentResult => field ??= GuiScreen.Instantiate(GUI, new ShipmentResult(this));
    public SellAnimalConfirm SellAnimalConfirm => field ??= GuiScreen.Instantiate(GUI, new SellAnimalConfirm());
    public SellAnimalResult SellAnimalResult => field ??= GuiScreen.Instantiate(GUI, new SellAnimalResult());
    public SpouseHarvestResult spouseHarvestResult => field ??= GuiScreen.Instantiate(GUI, new SpouseHarvestResult());

    /// <summary>Takes away whichever stock menu is up, and the detail window over it.</summary>
    public void HideStockMenus()
    {
        foreach (var menu in GUI.GetInTree<StockMenu>().ToList())
            menu.Hide();
        detailWnd.Hide();
    }
}
