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
        SellStep(call, player.WarehouseSteps >= Rules.MaxCapacitySteps, Rules.CapacityStepPrice,
            Purpose.WarehouseExtension);
        return new() { Steps = ++player.WarehouseSteps };
    }

    [Api]
    private static ExtendFieldsAnswer ExtendFields(Call call, ExtendFieldsRequest request)
    {
        var player = call.Player;
        SellStep(call, player.FieldMax >= Rules.MaxFields, Rules.FieldStepPrice, Purpose.FieldExtension);
        return new() { Steps = ++player.FieldSteps };
    }

    /// <summary>Takes the diamonds for one more step of an extension, or refuses at its limit.</summary>
    private static void SellStep(Call call, bool atLimit, long price, Purpose purpose)
    {
        RefusalException.If(atLimit, AtLimit);
        call.PayDiamonds(price, purpose, NotEnoughDiamonds);
    }
}
