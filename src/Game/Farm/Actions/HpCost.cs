namespace Wendra.Game.Farm.Actions;

/// <summary>The kinds of farm work that cost HP.</summary>
public enum HpCost { Plow, Sow, Water, Worm, Bird, Harvest, Graze, Food, Love, Ship }

/// <summary>What farm work costs in today's weather and during events.</summary>
public static class HpCosts
{
    extension(MainFarmBase farm)
    {
        public int ApCost(HpCost work) =>
            UserData.GetApCost(BaseOf(work), farm.Clock.GetWeatherEnum(), farm.Action.HpPercent);

        internal bool CanPay(HpCost work) =>
            UserData.CheckApAction(BaseOf(work), farm.Clock.GetWeatherEnum(), farm.Action.HpPercent);

        internal void Pay(HpCost work)
        {
            if (UserData.SubAP(BaseOf(work), farm.Clock.GetWeatherEnum(), farm.Action.HpPercent))
                farm.Action.HpSpent += farm.ApCost(work);
        }

        /// <summary>The information bar's note of the HP spent since the action began.</summary>
        internal string SpentText => $"（合計-{farm.Action.HpSpent}）";
    }

    private static int BaseOf(HpCost work) => work switch
    {
        HpCost.Plow => AppDefine.FARM_FIELD_FROM_FLAT_AP,
        HpCost.Sow => AppDefine.FARM_SOW_THE_SEED_AP,
        HpCost.Water => AppDefine.FARM_SPRINKLE_WATER_AP,
        HpCost.Worm => AppDefine.FARM_TAKE_WARM_AP,
        HpCost.Bird => AppDefine.FARM_TAKE_BIRD_AP,
        HpCost.Harvest => AppDefine.FARM_HARVST_AP,
        HpCost.Graze => AppDefine.FARM_GRAZE_AP,
        HpCost.Food => AppDefine.FARM_FOOD_AP,
        HpCost.Love => AppDefine.FARM_LOVE_AP,
        HpCost.Ship => AppDefine.FARM_SHIP_AP,
        _ => throw new ArgumentOutOfRangeException(nameof(work)),
    };
}
