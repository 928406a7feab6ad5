namespace Wendra.LocalServer.Players;

/// <summary>The extensions that the house sells for diamonds.</summary>
internal static class HouseCalls
{
    private const int AtLimit = 1;
    private const int NotEnoughDiamonds = 3;

    [Api("house.extend_item_capacity")]
    private static void ExtendWarehouse(Call call)
    {
        var player = call.Player;
        Refusal.If(player.WarehouseSteps >= Rules.MaxCapacitySteps, AtLimit);
        call.PayDiamonds(Rules.CapacityStepPrice, Purpose.WarehouseExtension, NotEnoughDiamonds);
        call.Reply(new { ex_cap_step = ++player.WarehouseSteps });
    }

    [Api("house.extend_farm_field")]
    private static void ExtendFields(Call call)
    {
        var player = call.Player;
        Refusal.If(player.FieldMax >= Rules.MaxFields, AtLimit);
        call.PayDiamonds(Rules.FieldStepPrice, Purpose.FieldExtension, NotEnoughDiamonds);
        call.Reply(new { ex_field_step = ++player.FieldSteps });
    }
}
