using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Cells;
using static Wendra.Game.Farm.Cells.FarmCollider;

namespace Wendra.Game.Farm.Actions;

/// <summary>Does the running action on every cell that qualifies, in the order of their ids.</summary>
public static class BulkRun
{
    /// <summary>The cells done between two frames. One sound stands for them all.</summary>
    private const int YieldReturnCount = 20;

    public static IEnumerator<Wait> BulkAction(MainFarmBase farm)
    {
        var setting = ConfigFileSetting.LoadOrCreate(BulkActionSetting.FileName, new BulkActionSetting(), false);
        var done = 0;
        Shell.Loading.LoadMaskActive(true, true);
        for (var fieldId = 0; fieldId < farm.Grid.FarmColliders.Length; fieldId++)
        {
            if (farm.Action.IsAction[fieldId] || farm.Grid.FarmColliders[fieldId]?.Get<FarmCollider>() is not { } cell)
                continue;
            var result = cell.BulkAction(new BulkStep(done, setting.Animation, done % YieldReturnCount == 0));
            if (result == BulkResult.Break)
                break;
            if (result == BulkResult.Failed)
                continue;

            if (++done == 1)
            {
                farm.FarmActionView.Close();
                farm.HideCursor();
            }

            if (done % YieldReturnCount == 0)
            {
                SortNewPictures(farm);
                yield return Wait.Frame;
            }
        }

        if (done % YieldReturnCount != 0)
            SortNewPictures(farm);
        Shell.Loading.LoadMaskActive(false, false);
    }

    /// <summary>Only sowing and grazing put pictures on the farm.</summary>
    private static void SortNewPictures(MainFarmBase farm)
    {
        if ((farm.Action.InActionClass, farm.Action.ActionNo)
            is (FarmObject.ClassId.Field, _) or (FarmObject.ClassId.Animal, (int)Animal.ActionNo.Graze))
            farm.Grid.CalcFarmObjectSort();
    }
}
