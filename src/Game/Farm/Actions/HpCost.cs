namespace Wendra.Game.Farm.Actions;

/// <summary>The kinds of farm work that cost HP.</summary>
public enum HpCost { Plow, Sow, Water, Worm, Bird, Harvest, Graze, Food, Love, Ship }

/// <summary>What farm work costs in today's weather and during events.</summary>
public static class HpCosts
{
    extension(MainFarmBase farm)
    {
        public int ApCost(HpCost work) =>
            UserData.Farm.GetApCost(BaseOf(work), farm.Clock.Weather, farm.Action.HpPercent);

        internal bool CanPay(HpCost work) =>
            UserData.Farm.HasApFor(BaseOf(work), farm.Clock.Weather, farm.Action.HpPercent);

        internal void Pay(HpCost work)
        {
            if (UserData.Farm.SubAP(BaseOf(work), farm.Clock.Weather, farm.Action.HpPercent))
                farm.Action.Spend(farm.ApCost(work));
        }

        /// <summary>The information bar's note of the HP spent since the action began.</summary>
        internal string SpentText => $"（合計-{farm.Action.HpSpent}）";
    }

    private static int BaseOf(HpCost work) => work switch
    {
        HpCost.Plow => ServerRules.FarmFieldFromFlatAp,
        HpCost.Sow => ServerRules.FarmSowTheSeedAp,
        HpCost.Water => ServerRules.FarmSprinkleWaterAp,
        HpCost.Worm => ServerRules.FarmTakeWormAp,
        HpCost.Bird => ServerRules.FarmTakeBirdAp,
        HpCost.Harvest => ServerRules.FarmHarvestAp,
        HpCost.Graze => ServerRules.FarmGrazeAp,
        HpCost.Food => ServerRules.FarmFoodAp,
        HpCost.Love => ServerRules.FarmLoveAp,
        HpCost.Ship => ServerRules.FarmShipAp,
        _ => throw new ArgumentOutOfRangeException(nameof(work)),
    };
}
