using Wendra.Game.App;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data;
using Wendra.Game.Data.Enums;
using Wendra.Game.Farm;
using Wendra.Game.Gui.Views;

namespace Wendra.Harness;

/// <summary>What a player does on the farm, a word each. Cells go by their field id.</summary>
public static class FarmShortcuts
{
    /// <summary>The middle of the screen, which no bar or menu covers.</summary>
    private static readonly Rect Open = new(330, 170, 480, 260);

    extension(TestGame game)
    {
        public MainFarmBase Farm => MainFarmBase.Current ?? throw new InvalidOperationException("No farm is on show.");

        /// <summary>
        /// Waits until the farm has loaded and takes touches, also those that it keeps off for a moment after the tap
        /// that handed it back.
        /// </summary>
        public void WaitForFarm() => game.WaitUntil(
            () => MainFarmBase.Current is { TouchChecker.Enable: true } farm
                && farm.IsPhase(FarmPhase.Wait)
                && AppManager.Current.FarmHandOver.TransitionImage.Image is not { IsActive: true }
                && !game.Stage.FindAll<SettlingSheet>().Any(),
            what: "the farm to take touches");

        /// <summary>Loads the farm again, so that it shows what was arranged on the server.</summary>
        public void ReloadFarm()
        {
            game.Farm.ChangeBasePhase();
            game.WaitForFarm();
        }

        /// <summary>Starts the game again on the same files and comes back to the loaded farm.</summary>
        public void RestartAtFarm()
        {
            game.Restart();
            game.EnterFarm();
            game.WaitForFarm();
        }

        /// <summary>Goes to a farm of the player's, or of the user given.</summary>
        public void Visit(FarmType type, int? ownerId = null)
        {
            game.LeaveFor(type, ownerId);
            game.WaitForFarm();
        }

        /// <summary>The same, without waiting for that farm to load.</summary>
        public void LeaveFor(FarmType type, int? ownerId = null)
        {
            var left = MainFarmBase.Current;
            AppFunc.GameData.Navigation.SelectFarmType = type;
            AppFunc.GameData.Navigation.SelectUserId = ownerId ?? game.Server.Setup.PlayerId;
            SceneChanges.ChangeScene(SceneName.MainFarm);
            game.WaitUntil(() => MainFarmBase.Current != left);
        }

        public Vector2 CellPoint(int fieldId) =>
            game.Stage.Camera.WorldToScreen(game.Farm.Grid.ConvertFieldIdToPosition(fieldId));

        /// <summary>Drags the farm until a cell is in the middle of the screen, or as near as it comes.</summary>
        public void LookAt(int fieldId)
        {
            var middle = game.Stage.ScreenSize / 2;
            for (var drags = 0; drags < 12 && !Open.Contains(game.CellPoint(fieldId)); drags++)
            {
                var way = Vector2.Clamp(middle - game.CellPoint(fieldId), -Open.Size / 2, Open.Size / 2);
                game.Drag(middle, middle + way);
            }
        }

        /// <summary>Taps a cell. Outside an action it is brought into view first.</summary>
        public void TapCell(int fieldId)
        {
            game.WaitForFarm();
            if (game.Farm.Action.InActionClass == default)
                game.LookAt(fieldId);
            game.TapAt(game.CellPoint(fieldId));
        }

        public void SwipeCells(int fromFieldId, int toFieldId)
        {
            game.WaitForFarm();
            game.Drag(game.CellPoint(fromFieldId), game.CellPoint(toFieldId), frames: 2);
        }

        /// <summary>Applies the running action to the cells, and confirms it.</summary>
        public void Work(params int[] fieldIds)
        {
            Array.ForEach(fieldIds, game.TapCell);
            game.Tap("OK");
        }

        /// <summary>Taps what leads from this farm to another, and waits for that one.</summary>
        public void TapToNextFarm(string label)
        {
            var left = game.Farm;
            game.Tap(label);
            game.WaitUntil(() => left.IsDestroyed);
            game.WaitForFarm();
        }

        /// <summary>How many of a crop the player holds, seeds apart, as the client knows it.</summary>
        public int Stock(string cropName)
        {
            var cropId = AppFunc.GameData.Masters.Crops.Single(crop => crop.Name == cropName).Id;
            return AppFunc.UserData.HaveCrop
                .Where(stock => stock.CropId == cropId)
                .Sum(stock => stock.RankBCount + stock.RankACount + stock.RankSCount);
        }
    }
}
