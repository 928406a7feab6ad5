using Wendra.Protocol.Players;

namespace Wendra.LocalServer.Players;

/// <summary>The extensions that the house sells for diamonds.</summary>
internal static class HouseCalls
{
    private const int AtLimit = 1;
    private const int NotEnoughDiamonds = 3;

    [Api]
    private static ExtendWarehouseAnswer ExtendWarehouse(Call call, ExtendWarehouseRequest request)
    {
        var player = call.Player;
        RefusalException.If(player.WarehouseSteps >= Rules.MaxCapacitySteps, AtLimit);
        call.PayDiamonds(Rules.CapacityStepPrice, Purpose.WarehouseExtension, NotEnoughDiamonds);
        return new() { Steps = ++player.WarehouseSteps };
    }

    [Api]
    private static ExtendFieldsAnswer ExtendFields(Call call, ExtendFieldsRequest request)
    {
        var player = call.Player;
        RefusalException.If(player.FieldMax >= Rules.MaxFields, AtLimit);
        call.PayDiamonds(Rules.FieldStepPrice, Purpose.FieldExtension, NotEnoughDiamonds);
        return new() { Steps = ++player.FieldSteps };
    }
}
