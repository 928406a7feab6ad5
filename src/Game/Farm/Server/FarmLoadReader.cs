using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Gui.Shows;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Server;

/// <summary>
/// Reads the answers by which a farm loads into the stores, the farm's page and its scenery: the player's own farm
/// with everything that waits there, or any other farm with its owners.
/// </summary>
internal sealed class FarmLoadReader(MainFarmBase parentBase)
{
    public void ReadMyPage(MyPageAnswer answer)
    {
        DebugLog.Info("RequestMyPage ok");
        ReadPlayer(answer);
        UserData.Answers.SetFarmData(answer.Farm, parentBase.Kind.Type);
        ReadSurroundings(FarmClock.ForecastIn(answer.Weather), answer.Quest);
        GameData.Tutorial.ReadTutorialTasks(answer.Tasks ?? []);
        ReadArrival(answer);
        parentBase.TutorialFarmMain?.Settle(parentBase.Page.QuestInfo);

        parentBase.Page.NoticeYet = answer.UnreadNotice ?? -1;
        parentBase.Page.HistoryAt = answer.HistoryAt ?? "";
        parentBase.Page.CommonBoardNewReply = answer.CommonBoardNewReplies ?? 0;
        parentBase.Page.FriendProposalCount = answer.FriendProposals ?? 0;
        parentBase.Page.FarmFieldLevelPrice = answer.EnlargementPrice;
        GameData.Tutorial.TutorialKindId = (TutorialQuestKind?)answer.TutorialStep ?? TutorialQuestKind.None;

        // The lesson's draw was made before the game last closed, and its prizes wait: the lesson goes on at taking
        // them from the gift box, as it would have after the draw's show.
        if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha && Player.PresentCount > 0)
            GameData.Tutorial.CurrentTutorialTapProgress = AppGameData.TutorialTapProgress.GachaReceive;
        UserData.Divorce.Clear();
        UserData.Farm.ClearDivorceBonus();
        UserData.FarmCouple.NewChat = answer.NewChat == true;
    }

    public void ReadFarmStatus(FarmStatusAnswer answer)
    {
        DebugLog.Info("RequestFarmData ok");
        UserData.Answers.SetFarmData(answer.Farm, parentBase.Kind.Type);
        ReadOwners(answer);

        parentBase.CheckShow.Clear();
        var couple = answer.Couple;
        UserData.FarmCouple.Clear();
        LevelUps levelUps = default;
        if (couple is not null)
        {
            UserData.FarmCouple.From(couple);
            levelUps = LevelUps.Read(couple.LevelUp, couple.CoupleLevelUp);
            Player.FarmMax = UserData.FarmCouple.FieldMax;

            // Only the player's own couple farm has this section, the freshest word on a pending divorce.
            Player.DivorcedAt = couple.DivorceAt ?? DateText.None;
            if (couple.DivorceApplicant is { } applicant)
                Player.DivorceUserId = applicant;
        }

        // The chat's news stands beside the couple section, and the own couple farm's living button shows it.
        UserData.FarmCouple.NewChat = answer.NewChat == true;

        ReadSurroundings(FarmClock.ForecastIn(answer.Weather), answer.Quest);
        GameData.Tutorial.ReadTutorialTasks(Array.Empty<int>());
        if (answer.LevelUp is { } reached)
            UserData.Answers.SetUserLevelUp(reached);
        parentBase.Page.FarmContestInfo.ContestId = FarmPage.None;
        if (answer.Contest is { } contest)
            parentBase.Page.FarmContestInfo.From(contest);

        // The partner's work may have raised the player's level and the couple's. Those shows wait for their turn among
        // the arrival pop-ups, and the server tells them again until each says that it plays.
        parentBase.CheckShow.QueueLevelUps(levelUps, keptByServer: true);
    }

    private void ReadPlayer(MyPageAnswer answer)
    {
        if (answer.User is { } user)
        {
            UserData.Answers.SetMyPageUser(user);
            UserData.Answers.SetMyPageUser(user, parentBase.Page.UserData);
        }

        GameData.Navigation.SelectUserId = parentBase.Page.UserData.Id = Player.Id;
        if (answer.Avatar is { } avatar)
            UserData.WearAvatar.Fill(avatar);
        UserData.Answers.SetPresentStatus(answer.Present);
        UserData.SetCoupleStatusClear();
        UserData.SetCoupleStatusClear(parentBase.Page.UserData);
        if (answer.House is { } house)
            (UserData.House.Grade, UserData.House.WarehouseCapStep, UserData.House.FieldCapStep) =
                (house.Grade, house.WarehouseSteps, house.FieldSteps);

        parentBase.Page.FarmOwnerList.Clear();
        parentBase.Page.FarmOwnerList.Add(new OtherUser
        {
            UserId = Player.Id,
            Name = Player.Name,
            Level = Player.Level,
            Sex = Player.Sex,
            HouseGrade = UserData.House.Grade,
        });
    }

    private void ReadArrival(MyPageAnswer answer)
    {
        var page = parentBase.Page;
        page.LoginBonusList.Clear();
        page.LoginBonusList.AddRange(answer.LoginBonuses ?? []);
        if (page.LoginBonusList.Exists(bonus => bonus.Kind == LoginBonusType.Calendar))
            Shell.Attribution.Login(Player.Id);
        parentBase.LoginBonusWindows.Foresee();
        page.ComebackBonusInfo = answer.ComebackBonus;
        page.DailyPackResult = answer.DailyPack;
        page.NoticeId = answer.Notice ?? FarmPage.None;
        page.PrivateNoticeId = answer.PrivateNotice ?? FarmPage.None;
        if (answer.Typhoon is { } typhoon)
            page.TyphoonInfo = typhoon;
    }

    private void ReadOwners(FarmStatusAnswer answer)
    {
        if (answer.User is { } user)
        {
            var owner = parentBase.Page.UserData;
            (owner.Strength, owner.Intelligence, owner.FarmMax, owner.FarmPt) = (user.Str, user.Int, user.FieldMax,
                user.FarmPoints);
            UserData.Farm.ClearDivorceBonus();
        }

        parentBase.Page.UserData.Id = answer.OwnerId ?? Player.Id;
        parentBase.Page.UserData.PartnerUserId = answer.PartnerId ?? -1;
        parentBase.Page.IsFriend = answer.IsFriend;
        parentBase.Page.IsSpouse = answer.IsSpouse;

        // On their own shared farm the player is named last.
        var owners = parentBase.Page.FarmOwnerList;
        owners.Clear();
        owners.AddRange(answer.Owners.Select(OtherUser.From));
        if (parentBase.IsOwn && owners is [var first, ..] && first.UserId == Player.Id)
        {
            owners.RemoveAt(0);
            owners.Add(first);
        }

        parentBase.Page.FarmOwnerCouple.Clear();
        if (answer.OwnerCouple is { } couple)
            parentBase.Page.FarmOwnerCouple.From(couple);
    }

    /// <summary>What every farm's answer holds: the land's size, the weather, the quest and the lessons.</summary>
    private void ReadSurroundings(List<Weather> forecast, JsonObject? quest)
    {
        parentBase.BackLand.ChangeBackgroundFieldLevel(UserData.Farm.FarmFieldLevel);
        parentBase.Camera.InitCamera();
        parentBase.Clock.RestartClock(forecast);

        parentBase.Page.QuestInfo.Id = FarmPage.None;
        if (quest is not null)
            GameData.Quests.SetQuestInfo(parentBase.Page.QuestInfo, quest);
        if (TutorialGuidePopup.Guides(parentBase.Page.QuestInfo))
            parentBase.TutorialGuide.Foresee(parentBase.Page.QuestInfo);
    }
}
