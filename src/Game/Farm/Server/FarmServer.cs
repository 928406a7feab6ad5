using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Results;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Gui.Shows;
using Wendra.Protocol;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Server;

/// <summary>The farm's requests. Their answers fill the stores, and decide where the farm goes next.</summary>
public sealed class FarmServer(MainFarmBase parentBase)
{
    private readonly FarmLoadReader _reader = new(parentBase);

    /// <summary>Loads the player's own farm, with everything that waits for them there.</summary>
    public void RequestMyPage(Action onDone) =>
        Load(Calls.MyPage, new(), _reader.ReadMyPage, onDone, Destinations.Title);

    /// <summary>Loads any other farm.</summary>
    public void RequestFarmStatus(Action onDone)
    {
        var (farm, owner) = Place(!parentBase.IsOwn);
        Load(Calls.FarmStatus, new(farm, owner), _reader.ReadFarmStatus, onDone, Destinations.OwnFarm);
    }

    public void RequestFarmItems(Action onDone) => Load(
        Calls.Items, new((int)Possessions.ForTheFarm), answer => UserData.Answers.SetItems(answer), onDone,
        Destinations.Title);

    /// <summary>Votes for a farm's owner or couple. The flourish plays where the yell button is.</summary>
    public void SetVoteUser(int contestId, int targetIndex, Vector3 yellEffectPosition) => Call(
        Calls.ContestVote,
        new(contestId, targetIndex),
        answer => OnVoted(answer, yellEffectPosition),
        () => parentBase.SetGuiActive(false),
        parentBase.ChangeBasePhase);

    // The requests of the farm's actions. Each ends in a reload, so an answer is read only for what is shown before
    // that.

    /// <summary>Sends an action. A refusal undoes it at once, behind the error window.</summary>
    internal void Send(FarmCall call, FarmOrder order)
    {
        if (call.Lesson == GameData.Tutorial.TutorialKindId)
            parentBase.TutorialFarmMain?.Await(TutorialFarmMain.WaitState.FinishCheck, []);
        var (farm, owner) = Place(withOwner: call.OwnerOn?.Contains(parentBase.Kind.Type) == true);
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
        GameData.Gains.ReadSocialGains(answer);
        var hasGained = GameData.Gains.KExp > 0 || GameData.Gains.KlevelInfo.Klevel > 0
            || GameData.Gains.FriendshipUpCount > 0;
        GoOn(levelUps, hasGained);
    }

    internal void EndGraze(GrazeAnswer answer)
    {
        foreach (var row in answer.Animals)
        {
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
        var shares = parentBase.Kind.Type == FarmType.Couple ? 2 : 1;
        var sale = ResultRows.Takings(rows.Select(row => row.Price)) / shares;
        Cash(answer.Money, sale);
        parentBase.SellAnimalResult.Show(rows, sale, parentBase.ChangeBasePhase);
    }

    /// <summary>Tells what the birds had eaten of the crops they were chased off.</summary>
    internal void EndBirdChase(RepelBirdAnswer chased)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        parentBase.CheckShow.Clear();
        var levelUps = LevelUps.Read(chased.PlayerLevelUp, chased.CoupleLevelUp);
        var rows = ResultRows.BirdDamage(chased.Damage);
        if (rows.Sum(row => row.Damage) > 0)
            Shell.RiseMessagePopup("ごはんがあらされました。収穫数が減ってしまいました", isRed: true);
        parentBase.BirdResult.Show(rows, () => GoOn(levelUps));
    }

    /// <summary>
    /// Sends one of the calls that load the farm: its answer is read before the loading goes on, a refusal lifts the
    /// farm's mask, and the error window leads away from the farm.
    /// </summary>
    private void Load<TRequest, TAnswer>(
        Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> read, Action onDone, Action leave)
        where TRequest : notnull
        where TAnswer : CallAnswer => Call(call, request, answer =>
        {
            read(answer);
            onDone();
        }, () => Shell.FarmHandOver.IsActiveFarmMask(false), leave);

    private void OnVoted(VoteAnswer answer, Vector3 yellEffectPosition)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        parentBase.ContestVoteEffect.Show(yellEffectPosition, LayerName.Gui);
        GameData.Gains.ReadSocialGains(answer);
        var contest = parentBase.Page.FarmContestInfo;
        contest.Ticket = answer.Tickets ?? contest.Ticket;
        if (answer.Score is { } score)
            contest.Score = Math.Max(contest.Score, 0) + score;
        parentBase.DownGui.RefreshInfo();

        parentBase.SetTouchEnable(false);
        if (!parentBase.MarriageLevelUpPopup.ReportGains(parentBase.ChangeBasePhase))
            parentBase.ChangePhase(FarmPhase.UpdateMsk);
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
        if (sale != money)
            DebugLog.Warning($"sale : {sale} saleMoney : {money}");
        if (money > 0)
            parentBase.ShortMenu.ShowEarnings();
    }

    /// <summary>Drops the shows that still wait, and reads the new answer's levels.</summary>
    private LevelUps SetResponseFarmLevelup(FarmWorkAnswer answer)
    {
        parentBase.CheckShow.Clear();
        return LevelUps.Read(answer.PlayerLevelUp, answer.CoupleLevelUp);
    }

    /// <summary>Ends an action: its shows run, if it has earned any, and the farm reloads.</summary>
    private void GoOn(LevelUps levelUps, bool hasSocialGains = false)
    {
        SetResultLevelUp(levelUps);
        if (levelUps.Any || hasSocialGains)
            parentBase.ChangePhase(FarmPhase.ShowInit);
        else
            parentBase.ChangeBasePhase();
    }

    private void SetResultLevelUp(LevelUps levelUps) => parentBase.CheckShow.QueueLevelUps(levelUps);

    /// <summary>The farm as requests name it, and its owner if that is asked for.</summary>
    private (int Farm, int? OwnerId) Place(bool withOwner) =>
        (parentBase.Kind.Wire,
            withOwner && GameData.Navigation.SelectUserId != 0 ? GameData.Navigation.SelectUserId : null);

    /// <summary>Sends a call of the contract whose answer counts only while the farm is still there.</summary>
    private void Call<TRequest, TAnswer>(
        Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> onAnswer, Action onRefused, Action afterError)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Api.Call(call, request, answer => Here(() => onAnswer(answer)), _ => Here(onRefused), () => Here(afterError));

    /// <summary>An answer that comes after the farm has gone changes nothing.</summary>
    private void Here(Action action)
    {
        if (parentBase.Exists())
            action();
    }

    [Flags]
    private enum Possessions
    {
        Crops = 1,
        Objects = 2,
        Items = 8,
        Animals = 32,
        Pens = 64,
        Products = 128,
        ForTheFarm = Crops | Objects | Items | Animals | Pens | Products,
    }
}
