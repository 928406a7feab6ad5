using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Results;
using Wendra.Game.Gui.Shows;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm.Server;

// The requests of the farm's actions. Each ends in a reload, so an answer is read only for what is shown before that.
public sealed partial class FarmServer
{
    /// <summary>Sends an action. A refusal undoes it at once, behind the error window.</summary>
    public void Send(FarmCall call, Dictionary<string, object> parameters)
    {
        if (call.Lesson == GameData.m_tutorialKindId)
            parentBase.tutorialFarmMain?.Await(TutorialFarmMain.WaitState.FinishCheck, []);
        var farm = _setFarmParameter(withOwner: call.OwnerOn?.Contains(parentBase.Kind.Type) == true);
        var handler = HandlerOf(call.Ending);
        Call(
            call.Api,
            farm.Concat(parameters).ToDictionary(),
            answer =>
            {
                if (call.Logged is { } line)
                    DebugLog.Info(line);
                handler(answer);
            },
            parentBase.Action.RollBack,
            parentBase.ChangeBasePhase);
    }

    private Action<JsonObject> HandlerOf(FarmEnding ending) => ending switch
    {
        FarmEnding.Experience => answer => GoOn(_setResponseFarmLevelup(answer)),
        FarmEnding.Kindness => _responseKindness,
        FarmEnding.Graze => _responseFarmGraze,
        FarmEnding.Placement => _responsePlacement,
        FarmEnding.Harvest => _responseFarmHarvest,
        FarmEnding.Shipment => _responseFarmShip,
        FarmEnding.AnimalSale => _responseFarmSellAnimal,
        FarmEnding.BirdChase => _responseFarmRepelBird,
        _ => _ => parentBase.ChangeBasePhase(),
    };

    /// <summary>Watering, weeding out worms, feeding and petting also earn marriage points and friendship.</summary>
    private void _responseKindness(JsonObject answer)
    {
        var levelUps = _setResponseFarmLevelup(answer);
        GameData.ReadSocialGains(answer);
        var hasGained = GameData.m_kExp > 0 || GameData.m_klevelInfo.klevel > 0 || GameData.m_friendshipUpNum > 0;
        GoOn(levelUps, hasGained);
    }

    private void _responseFarmGraze(JsonObject answer)
    {
        if (answer["animal"] is not (null or JsonArray))
            DebugLog.Warning("not support !");
        foreach (var row in (answer["animal"] as JsonArray).Rows())
        {
            if (UserData.GetPutAnimal_FieldId(row.Int("field_id", -1)) is not { } animal)
                continue;
            (animal.repeat, animal.is_baby) = (row.Int("repeat"), row.Bool("is_baby"));
            DebugLog.Info(
                $"put animal update / field_id({animal.fieldId}) repeat({animal.repeat}) is_baby({animal.is_baby})");
        }

        GoOn(_setResponseFarmLevelup(answer));
    }

    private void _responsePlacement(JsonObject answer)
    {
        UserData.setFarmData(answer, parentBase.Kind.Type);
        parentBase.ChangeBasePhase();
    }

    private void _responseFarmHarvest(JsonObject answer)
    {
        var levelUps = ReadGathering(answer);
        var rows = ResultRows.Harvest(answer);
        var sale = ResultRows.Takings(rows.Select(row => row.sold));
        SoundPlayer.playSE("tap");
        Cash(answer, sale);
        parentBase.harvstResult.Disp(rows, sale, () => GoOn(levelUps));
    }

    private void _responseFarmShip(JsonObject answer)
    {
        var levelUps = ReadGathering(answer);
        List<ShipmentInfo> rows = [.. answer.Rows("items").Select(ShipmentInfo.Read)];
        var sale = ResultRows.Takings(rows.Select(row => row.sold));
        Cash(answer, sale);
        parentBase.shipmentResult.Disp(rows, sale, () => GoOn(levelUps));
    }

    private void _responseFarmSellAnimal(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        parentBase.checkShow.setClear();
        var rows = ResultRows.AnimalSale(answer);
        var shares = parentBase.Kind.Type == FarmType.Couple ? 2 : 1;
        var sale = ResultRows.Takings(rows.Select(row => row.price)) / shares;
        Cash(answer, sale);
        parentBase.SellAnimalResult.Disp(rows, sale, parentBase.ChangeBasePhase);
    }

    private void _responseFarmRepelBird(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        var levelUps = _setResponseFarmLevelup(answer);
        var rows = ResultRows.BirdDamage(answer);
        if (rows.Sum(row => row.damage) > 0)
            Shell.RiseMessagePop("ごはんがあらされました。収穫数が減ってしまいました", is_red: true);
        parentBase.birdResult.Disp(rows, () => GoOn(levelUps));
    }

    /// <summary>What a harvest and a shipment share: both raise the player's level and that of the land.</summary>
    private LevelUps ReadGathering(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        parentBase.Markers.troutLevelIdxs = [.. answer["levelup_lands"].Values().Select(fieldId => fieldId.ToInt())];
        return _setResponseFarmLevelup(answer);
    }

    private void Cash(JsonObject answer, long sale)
    {
        var money = answer.Long("money");
        if (sale != money)
            DebugLog.Warning($"sale : {sale} saleMoney : {money}");
        if (money > 0)
            parentBase.shortMenu.ShowEarnings();
    }
}
