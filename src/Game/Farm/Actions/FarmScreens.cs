/*
 * Gives the farm screen short calls that raise, reword and hide its information bar, open the
 * menus of a cell and hide the expansion windows. A cell passes itself to an Open method, which
 * hands that cell's own handlers to the menu as callbacks, so the player's choice comes back to
 * the cell that asked. Nothing is stored here; text and colour go straight to the farm's own bar.
 */
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Hud;

namespace Wendra.Game.Farm.Actions;

/// <summary>Every way from a cell to the bars, menus and windows of the farm.</summary>
internal static class FarmScreens
{
    extension(MainFarmBase farm)
    {
        /// <summary>Raises the information bar for an action that begins.</summary>
        public void Announce(string text, int size = InfomationBar.ACTION_EXPLAIN_FONT, Color? color = null)
        {
            // Sets the colour anew each time, which clears the red that Complain leaves; without a
            // colour it is white.
            farm.infoBar.changeColor(color ?? Color.White);
            farm.infoBar.ChangeExplain(text, size);
            farm.infoBar.Rise();
        }

        public void Explain(string text, int size = InfomationBar.ACTION_EXPLAIN_FONT) =>
            farm.infoBar.ChangeExplain(text, size);

        /// <summary>Turns the information bar red, which it stays until the next action begins.</summary>
        public void Complain(string text)
        {
            // Complain does not call Rise, so it counts on a bar that is already up.
            farm.infoBar.changeColor(AppDefine.COLOR_MINI_MESSAGE_RED);
            farm.Explain(text);
        }

        public void HideInfoBar() => farm.infoBar.Hide();

        public void OpenSeedMenu(Field cell) => farm.actMenuCrop.Disp(cell.OnPlantYes, cell.OnBackBtn, cell.OnTreadBtn);

        public void OpenObjectMenu(Soil cell) => farm.actMenuObj.Disp(cell.OnObjectYes, cell.OnBackBtn, cell.OnPlowBtn);

        public void OpenCageMenu(Soil cell) => farm.actionMenuCage.Disp(cell.OnCageYes, cell.OnBackBtn, cell.OnPlowBtn);

        public void OpenAnimalMenu(Soil cell) => farm.actionMenuAnimal.Disp(cell.OnAnimalYes, cell.OnBackBtn);

        public void OpenFoodMenu(Animal cell) =>
            farm.actionMenuFood.Disp(cell.fieldId, cell.OnFoodDecide, cell.OnItemBtn, cell.OnSellBtn, cell.OnBackBtn);

        public void OpenItemMenu(FarmCollider cell, ItemCategoryEnum category, Action onYes) =>
            farm.actMenuItem.Disp(category, onYes, cell.OnBackBtn);

        public void HideExpansionWindows()
        {
            farm.addWarehouseWnd.Hide();
            farm.addFieldWnd.Hide();
            farm.addFieldLevelWnd.Hide();
        }
    }
}
