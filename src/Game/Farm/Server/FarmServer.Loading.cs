namespace Wendra.Game.Farm.Server;

// The three requests by which a farm is loaded.
public sealed partial class FarmServer
{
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

    /// <summary>Loads the player's own farm, with everything that waits for them there.</summary>
    public void getServerMyPage(Action onDone) => Load("user.mypage", [], getRequestMyPage, onDone, LeaveForTitle);

    /// <summary>Loads any other farm.</summary>
    public void getServerFarmData(Action onDone) => Load(
        "farm.get_status", _setFarmParameter(!parentBase.IsOwn), getRequestFarmData, onDone, Destinations.OwnFarm);

    public void getServerPossData(Action onDone) => Load(
        "user.get_item", new() { ["id"] = Possessions.ForTheFarm }, User.setApi_get_item, onDone, LeaveForTitle);

    private static void LeaveForTitle() => CommonFunc.changeScene(SceneName.Title, true, false);

    private void Load(
        string api, Dictionary<string, object> parameters, Action<JsonObject> read, Action onDone, Action leave)
    {
        Call(api, parameters, OnAnswer, () => App.isActiveFarmMask(false), leave);

        void OnAnswer(JsonObject answer)
        {
            read(answer);
            onDone();
        }
    }

    private void getRequestMyPage(JsonObject answer)
    {
        ReadPlayer(answer);
        User.setFarmData(answer, parentBase.Kind.Type);
        ReadSurroundings(answer);
        ReadArrival(answer);
        parentBase.tutorialFarmMain?.Settle(parentBase.questInfo);

        parentBase.noticeYet = answer.Int("notice_yet", -1);
        parentBase.historyDttm = answer.Text("history_dttm");
        parentBase.commonBBSNewReply = answer.Int("common_board_new_reply");
        parentBase.friendProposalNum = answer.Int("friend_proposal");
        parentBase.farmFieldLevelPrice = answer.Int("farm_levelup_price");
        Game.m_tutorialKindId = answer.Enum("tutorialId", TutorialQuestKind.None);
        User.m_divorce.clear();
        User.SetDivorceBonus(answer);
        User.m_farmCouple.newChat = answer.Bool("new_chat");
    }

    private void ReadPlayer(JsonObject answer)
    {
        var player = User.m_user;
        if (answer.Section("user") is { } user)
        {
            User.setMyPageUser(user);
            User.setMyPageUser(user, parentBase.userData);
        }

        Game.m_selectUserId = parentBase.userData.id = player.id;
        if (answer.Section("avatar") is { } avatar)
            User.setWearAvatar(avatar);
        if (answer.Section("present") is { } present)
            User.setPresentStatus(present);
        User.setCoupleStatusClear();
        User.setCoupleStatusClear(parentBase.userData);
        if (answer.Section("house") is { } house)
            User.setHouse(house);

        parentBase.farmOwnerList.Clear();
        parentBase.farmOwnerList.Add(new FarmOwnerUser
        {
            userId = player.id,
            name = player.name,
            level = player.level,
            sex = player.sex,
            houseGrade = User.m_house.grade,
        });
    }

    private void ReadArrival(JsonObject answer)
    {
        parentBase.loginBonusList.Clear();
        Game.setLoginBonusInfo(parentBase.loginBonusList, answer["login_bonus"]);
        if (parentBase.loginBonusList.Exists(bonus => bonus.type == LoginBonusInfo.Calendar))
            App.appFlyerManager.Login(User.m_user.id);
        parentBase.comebackBonusInfo = answer.Section("comeback_bonus")?.As<ComebackBonusInfo>();
        parentBase.dailyPackResult = answer.Section("daily_pack_result")?.As<UserDailyPack>();
        parentBase.noticeId = answer.Int("notice", -1);
        parentBase.privateNoticeId = answer.Int("private_notice", -1);
        if (answer.Section("typhoon") is { } typhoon)
            Game.setTyphoonInfo(parentBase.typhoonInfo, typhoon);
    }

    private void getRequestFarmData(JsonObject answer)
    {
        User.setFarmData(answer, parentBase.Kind.Type);
        ReadOwners(answer);

        parentBase.checkShow.setClear();
        var couple = answer.Section("couple");
        User.m_farmCouple.clear();
        if (couple is null)
        {
            User.m_farmCouple.newChat = answer.Bool("new_chat");
        }
        else
        {
            User.setFarmCouple(User.m_farmCouple, couple);
            User.m_user.farmMax = User.m_farmCouple.fieldMax;
        }

        ReadSurroundings(answer);
        if (answer.Section("levelup") is { } levelUp)
            User.setUserLevelUp(levelUp);
        parentBase.farmContestInfo.contestId = -1;
        if (answer.Section("contest") is { } contest)
            Game.setFarmContestInfo(parentBase.farmContestInfo, contest);

        // The partner's work may have raised a level. Those shows wait for their turn among the arrival pop-ups.
        if (couple is not null)
            _setResultLevelUp(LevelUps.In(couple));
    }

    private void ReadOwners(JsonObject answer)
    {
        if (answer.Section("user") is { } user)
            User.setFarmUser(user, parentBase.userData);
        parentBase.userData.id = answer.Int("owner_id", User.m_user.id);
        parentBase.userData.partnerUserId = answer.Int("pertner_id", -1);
        parentBase.isFriend = answer.Bool("is_friend");
        parentBase.isSpouse = answer.Bool("is_spouse");

        // On their own shared farm the player is named last.
        var owners = parentBase.farmOwnerList;
        owners.Clear();
        Game.setFarmOwner(owners, answer["owner_user"]);
        if (parentBase.IsOwn && owners is [var first, ..] && first.userId == User.m_user.id)
        {
            owners.RemoveAt(0);
            owners.Add(first);
        }

        parentBase.farmOwnerCouple.clear();
        if (answer.Section("owner_couple") is { } couple)
            User.setFarmOwnerCouple(parentBase.farmOwnerCouple, couple);
    }

    /// <summary>What every farm's answer holds: the land's size, the weather, the quest and the lessons.</summary>
    private void ReadSurroundings(JsonObject answer)
    {
        parentBase.backLand.changeBackgroundFieldLevel(User.m_farmFieldLevel);
        parentBase.initCamera();
        parentBase.RestartClock(answer["weather"].Values().Select(day => (WeatherEnum)day.ToInt()));

        parentBase.questInfo.id = -1;
        if (answer.Section("quest") is { } quest)
            Game.setQuestInfo(parentBase.questInfo, quest);
        Game.ReadTutorialTasks(answer);
    }
}
