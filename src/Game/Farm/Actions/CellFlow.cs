using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Actions;

/// <summary>What every kind of cell does to the farm on its way into and out of an action.</summary>
internal static class CellFlow
{
    /// <summary>How far behind a cell the cursor lies when it should stay in front of everything but icons.</summary>
    public const float CloseBehind = 0.01f;

    extension(MainFarmBase farm)
    {
        /// <summary>Enters an action mode and clears the screen of menus and bars for it.</summary>
        public void BeginAction(FarmObject.ClassId actionClass, int action)
        {
            farm.Action.FarmActionStart(actionClass, action);
            farm.HideStockMenus();
            farm.ClearScreen();
        }

        /// <summary>Makes way for a stock menu or a window, which takes the indicator down when it is ready.</summary>
        public void MakeWayForMenu()
        {
            farm.SetTouchEnable(false);
            farm.HideCursor();
            farm.InfoBar.Hide();
            farm.ClearScreen();
            SceneChanges.LoadScreenIndicator(true);
        }

        /// <summary>Gives the farm back to the player when a menu is left without an action.</summary>
        public void LeaveCell()
        {
            farm.HideCursor();
            farm.Grid.ClearGridImages();
            farm.FarmActionView.Close();
            farm.HideStockMenus();
            farm.EnableMainGui(true);
            farm.Action.InActionClass = FarmObject.ClassId.None;
            // The menu may have been opened from an action that stopped the clocks.
            farm.Clock.IsRunning = true;
            ShortMenuFunc.SetShortMenuActive(true);
            Shell.MiniMessageWindow.Hide();
            SceneChanges.LoadScreenIndicator(false);
        }

        public void ShowCursor(int fieldId, float behind = FarmLayout.FarmDepthCursor)
        {
            if (farm.Grid.FarmColliders[fieldId] is not { } cell)
                return;
            farm.Action.FarmCursor.Position = cell.Position + Vector3.UnitZ * behind;
            farm.Action.FarmCursor.SetActive(true);
        }

        public void HideCursor() => farm.Action.FarmCursor.SetActive(false);

        private void ClearScreen()
        {
            farm.FarmActionView.Close();
            farm.SetGuiActive(false);
            ShortMenuFunc.SetShortMenuActive(false);
            farm.Markers.LevelUpAnimationClear();
        }
    }
}
