/*
 * Sends the farm's actions and ends each according to its answer. The first Send fills in the
 * order and calls FarmCall.Send, which comes back through the generic Send with a typed request
 * and its ending. Endings that report level-ups clear CheckShow before reading them, then pass
 * them to GoOn, which queues them and chooses between the shows and a plain reload. Endings with a
 * result window hand that last step to the window as a callback.
 */
using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Results;
using Wendra.Game.Gui.Shows;
using Wendra.Game.Farm.Tutorial;
using Wendra.Protocol;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Server;

// The requests of the farm's actions. Each ends in a reload, so an answer is read only for what is shown before that.
public sealed partial class FarmServer
{
    /// <summary>Sends an action. A refusal undoes it at once, behind the error window.</summary>
    internal void Send(FarmCall call, FarmOrder order)
    {
        // A call without a lesson has null here, which does not equal even TutorialQuestKind.None,
        // so it never sets the tutorial waiting. The wait starts before the request goes out, so
        // it is in place when the answer comes.
        if (call.Lesson == GameData.Tutorial.TutorialKindId)
            parentBase.TutorialFarmMain?.Await(TutorialFarmMain.WaitState.FinishCheck, []);
        // A null OwnerOn makes the whole test null, and comparing with true turns that into false.
        var (farm, owner) = Place(withOwner: call.OwnerOn?.Contains(parentBase.Kind.Type) == true);
        // The with expression makes a copy, so the caller's order stays unchanged.
        call.Send(this, order with { Farm = farm, OwnerId = owner });
    }

    internal void Send<TRequest, TAnswer>(
        FarmCall call, Call<TRequest, TAnswer> contract, TRequest request, Action<TAnswer> end)
        where TRequest : notnull
        where TAnswer : CallAnswer => Call(
        contract,
        request,
        answer =>
        {
            if (call.Logged is { } line)
                DebugLog.Info(line);
            end(answer);
        },
        parentBase.Action.RollBack,
        parentBase.ChangeBasePhase);

    internal void EndWithReload() => parentBase.ChangeBasePhase();

    internal void EndWithExperience(FarmWorkAnswer answer) => GoOn(SetResponseFarmLevelup(answer));

    /// <summary>Watering, weeding out worms, feeding and petting also earn marriage points and friendship.</summary>
    internal void EndWithKindness(FarmWorkAnswer answer)
    {
        var levelUps = SetResponseFarmLevelup(answer);
        // Must come before the test below, which reads the totals this fills in.
        GameData.Gains.ReadSocialGains(answer);
        // One gain above zero is enough. With no level-up but a KExp of 5, GoOn still enters
        // ShowInit; without this flag it would reload at once.
        var hasGained = GameData.Gains.KExp > 0 || GameData.Gains.KlevelInfo.Klevel > 0
            || GameData.Gains.FriendshipUpCount > 0;
        GoOn(levelUps, hasGained);
    }

    internal void EndGraze(GrazeAnswer answer)
    {
        foreach (var row in answer.Animals)
        {
            // A row whose field holds no animal in the store is passed over, and the rest are
            // still updated.
            if (UserData.Farm.GetPutAnimalFieldId(row.FieldId) is not { } animal)
                continue;
            (animal.Repeat, animal.IsBaby) = (row.Repeat, row.BearsYoung);
            DebugLog.Info(
                $"put animal update / field_id({animal.FieldId}) repeat({animal.Repeat}) is_baby({animal.IsBaby})");
        }

        GoOn(SetResponseFarmLevelup(answer));
    }

    internal void EndPlacement(FarmChangedAnswer answer)
    {
        // Stored before the phase changes, so that the reload starts from the new layout.
        UserData.Answers.SetFarmData(answer.Farm, parentBase.Kind.Type);
        parentBase.ChangeBasePhase();
    }

    internal void EndHarvest(HarvestAnswer answer)
    {
        var levelUps = ReadGathering(answer);
        var rows = ResultRows.Harvest(answer.Crops);
        var sale = ResultRows.Takings(rows.Select(row => row.Sold));
        SoundPlayer.PlaySE("tap");
        Cash(answer.Money, sale);
        // The level-ups are kept in the callback, so their shows are queued only when the result
        // window calls it.
        parentBase.HarvestResult.Show(rows, sale, () => GoOn(levelUps));
    }

    internal void EndShipment(ShipAnswer answer)
    {
        var levelUps = ReadGathering(answer);
        List<ShipmentInfo> rows = [.. answer.Items.Select(ShipmentInfo.From)];
        var sale = ResultRows.Takings(rows.Select(row => row.Sold));
        Cash(answer.Money, sale);
        parentBase.ShipmentResult.Show(rows, sale, () => GoOn(levelUps));
    }

    internal void EndAnimalSale(SellAnimalAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        parentBase.CheckShow.Clear();
        var rows = ResultRows.AnimalSale(answer.Animals);
        // A couple's farm splits the takings between two. The division drops any remainder:
        // takings of 801 give 400.
        var shares = parentBase.Kind.Type == FarmType.Couple ? 2 : 1;
        var sale = ResultRows.Takings(rows.Select(row => row.Price)) / shares;
        Cash(answer.Money, sale);
        // A sale reports no level-ups, so the window leads straight to the reload and not through
        // GoOn.
        parentBase.SellAnimalResult.Show(rows, sale, parentBase.ChangeBasePhase);
    }

    /// <summary>Tells what the birds had eaten of the crops they were chased off.</summary>
    internal void EndBirdChase(RepelBirdAnswer chased)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        parentBase.CheckShow.Clear();
        var levelUps = LevelUps.Read(chased.PlayerLevelUp, chased.CoupleLevelUp);
        var rows = ResultRows.BirdDamage(chased.Damage);
        // The warning needs real damage, but the result window below opens even when the total is
        // zero.
        if (rows.Sum(row => row.Damage) > 0)
            Shell.RiseMessagePopup("ごはんがあらされました。収穫数が減ってしまいました", isRed: true);
        parentBase.BirdResult.Show(rows, () => GoOn(levelUps));
    }

    /// <summary>What a harvest and a shipment share: both raise the player's level and that of the land.</summary>
    private LevelUps ReadGathering(GatheringAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        parentBase.Markers.RisenFieldIds = [.. answer.ImprovedLands];
        return SetResponseFarmLevelup(answer);
    }

    private void Cash(long money, long sale)
    {
        // Compares the total worked out from the rows with the server's sum. A mismatch is only
        // logged, and the server's sum alone decides whether earnings are shown: 400 against 401
        // warns and still shows them, while zero on both sides does neither.
        if (sale != money)
            DebugLog.Warning($"sale : {sale} saleMoney : {money}");
        if (money > 0)
            parentBase.ShortMenu.ShowEarnings();
    }
}
