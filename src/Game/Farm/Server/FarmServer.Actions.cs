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
        if (call.Lesson == GameData.TutorialKindId)
            parentBase.TutorialFarmMain?.Await(TutorialFarmMain.WaitState.FinishCheck, []);
        var farm = SetFarmParameter(withOwner: call.OwnerOn?.Contains(parentBase.Kind.Type) == true);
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
        FarmEnding.Experience => answer => GoOn(SetResponseFarmLevelup(answer)),
        FarmEnding.Kindness => ResponseKindness,
        FarmEnding.Graze => ResponseFarmGraze,
        FarmEnding.Placement => ResponsePlacement,
        FarmEnding.Harvest => ResponseFarmHarvest,
        FarmEnding.Shipment => ResponseFarmShip,
        FarmEnding.AnimalSale => ResponseFarmSellAnimal,
        FarmEnding.BirdChase => ResponseFarmRepelBird,
        _ => _ => parentBase.ChangeBasePhase(),
    };

    /// <summary>Watering, weeding out worms, feeding and petting also earn marriage points and friendship.</summary>
    private void ResponseKindness(JsonObject answer)
    {
        var levelUps = SetResponseFarmLevelup(answer);
        GameData.ReadSocialGains(answer);
        var hasGained = GameData.KExp > 0 || GameData.KlevelInfo.Klevel > 0 || GameData.FriendshipUpNum > 0;
        GoOn(levelUps, hasGained);
    }

    private void ResponseFarmGraze(JsonObject answer)
    {
        if (answer["animal"] is not (null or JsonArray))
            DebugLog.Warning("not support !");
        foreach (var row in (answer["animal"] as JsonArray).Rows())
        {
            if (UserData.GetPutAnimal_FieldId(row.Int("field_id", -1)) is not { } animal)
                continue;
            (animal.Repeat, animal.IsBaby) = (row.Int("repeat"), row.Bool("is_baby"));
            DebugLog.Info(
                $"put animal update / field_id({animal.FieldId}) repeat({animal.Repeat}) is_baby({animal.IsBaby})");
        }

        GoOn(SetResponseFarmLevelup(answer));
    }

    private void ResponsePlacement(JsonObject answer)
    {
        UserData.SetFarmData(answer, parentBase.Kind.Type);
        parentBase.ChangeBasePhase();
    }

    private void ResponseFarmHarvest(JsonObject answer)
    {
        var levelUps = ReadGathering(answer);
        var rows = ResultRows.Harvest(answer);
        var sale = ResultRows.Takings(rows.Select(row => row.Sold));
        SoundPlayer.PlaySE("tap");
        Cash(answer, sale);
        parentBase.HarvstResult.Disp(rows, sale, () => GoOn(levelUps));
    }

    private void ResponseFarmShip(JsonObject answer)
    {
        var levelUps = ReadGathering(answer);
        List<ShipmentInfo> rows = [.. answer.Rows("items").Select(ShipmentInfo.Read)];
        var sale = ResultRows.Takings(rows.Select(row => row.Sold));
        Cash(answer, sale);
        parentBase.ShipmentResult.Disp(rows, sale, () => GoOn(levelUps));
    }

    private void ResponseFarmSellAnimal(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        parentBase.CheckShow.SetClear();
        var rows = ResultRows.AnimalSale(answer);
        var shares = parentBase.Kind.Type == FarmType.Couple ? 2 : 1;
        var sale = ResultRows.Takings(rows.Select(row => row.Price)) / shares;
        Cash(answer, sale);
        parentBase.SellAnimalResult.Disp(rows, sale, parentBase.ChangeBasePhase);
    }

    private void ResponseFarmRepelBird(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        var levelUps = SetResponseFarmLevelup(answer);
        var rows = ResultRows.BirdDamage(answer);
        if (rows.Sum(row => row.Damage) > 0)
            Shell.RiseMessagePop("ごはんがあらされました。収穫数が減ってしまいました", is_red: true);
        parentBase.BirdResult.Disp(rows, () => GoOn(levelUps));
    }

    /// <summary>What a harvest and a shipment share: both raise the player's level and that of the land.</summary>
    private LevelUps ReadGathering(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        parentBase.Markers.TroutLevelIdxs = [.. answer["levelup_lands"].Values().Select(fieldId => fieldId.ToInt())];
        return SetResponseFarmLevelup(answer);
    }

    private void Cash(JsonObject answer, long sale)
    {
        var money = answer.Long("money");
        if (sale != money)
            DebugLog.Warning($"sale : {sale} saleMoney : {money}");
        if (money > 0)
            parentBase.ShortMenu.ShowEarnings();
    }
}
